/*
 * Checks when the bootstrap controller deploys the feature models. It waits for a component that
 * is registered as IMetaStateBootstrapFeatures, then adds the models that are missing, fills the
 * tutorial definitions from its library and sets a trigger for the meta state.
 */
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Client.Tests.Controller;

public sealed class DeployControllerTests : ShellTest
{
    [Fact]
    public void The_features_are_deployed_once_their_state_begins_and_a_model_already_there_is_kept()
    {
        ReadStaticData();
        // Added before the controller is placed, so the deployment meets a model that already
        // exists and has to keep this very instance.
        var heroes = Game.components.Add(new HeroProgression(Game));
        var lesson = new MenuTutorialDefinition { basic = new() { codeName = "Shop", displayName = "Shop" } };
        Place(new DeployFeatureBootstrapsController { _menuTutorialLibrary = new() { definitions = [lesson] } });
        Step();
        // A frame passes without the state, and nothing may have been deployed in it.
        Assert.False(Game.components.ComponentExists<Bundles>());

        Meta.states.AddEnabled(new FeaturesState(Game));
        Step();

        // The lookup accepts a disabled component, because the test is about identity and not
        // about being enabled.
        Assert.Same(heroes, Game.components.Get<HeroProgression>(mustExist: true, mustBeEnable: false));
        Assert.True(Game.components.ComponentExists<GameModeProgression>());
        Assert.Same(lesson, Game.components.Get<MenuTutorialDefinitions>().Get("Shop"));
        Assert.Equal([MetaStateTrigger.featureBootstrapsDeployed], Meta.Set);
    }

    private sealed class FeaturesState : GameComponent, IMetaStateBootstrapFeatures
    {
        /// <summary>
        /// Registering the interface lets the state be found by what it stands for, not by its own
        /// class.
        /// </summary>
        public FeaturesState(Game game) : base(game) => RegisterInterface<IMetaStateBootstrapFeatures>();
    }
}
