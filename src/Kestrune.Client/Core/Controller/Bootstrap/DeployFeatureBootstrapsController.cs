/*
 * Fills game.components with the menu features' models once IMetaStateBootstrapFeatures is there
 * to depend on. Initialization does it in a single pass and ends with the trigger that reports the
 * deployment to the meta state machine. The tutorial definitions and the progression models are
 * added only if their type is missing, while the rest are added unconditionally.
 */
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Core.Controller;

/// <summary>
/// Adds the menu features' definitions and models, when start-up first reaches their bootstrap state.
/// </summary>
public sealed class DeployFeatureBootstrapsController : GameBaseController
{
    /// <summary>The lessons of the menu tutorial.</summary>
    public MenuTutorialLibrary menuTutorialLibrary = new();

    public DeployFeatureBootstrapsController()
    {
        lifecycle.AddDependency<IMetaStateBootstrapFeatures>();
        lifecycle.onInitialize += HandleInitialize;
    }

    /// <summary>
    /// The awaited dependency is a state, so it is looked for among the meta state machine's
    /// states.
    /// </summary>
    protected override ComponentContainer GetContainer() => game.metaStateMachine.dependencyStates;

    private void HandleInitialize()
    {
        AudioServiceController.singleton?.LoadAllAudio();
        AudioServiceController.singleton?.RequestToPlayStartMusic();

        // Definitions come first, then the progression models, then the contents of the bundles; the trigger last.
        var bundles = game.components.AddEnabled(new Bundles(game));
        game.components.AddEnabled(new RewardNotifier(game));
        game.components.AddEnabled(new MissionDefinitions(game));
        game.components.AddEnabled(new MissionCycleDefinitions(game));
        AddUnlessPresent(() => new MenuTutorialDefinitions(game, menuTutorialLibrary));

        AddUnlessPresent(() => new PlayerProgression(game));
        AddUnlessPresent(() => new AbilityProgression(game));
        AddUnlessPresent(() => new HeroProgression(game));
        AddUnlessPresent(() => new GameModeProgression(game));

        foreach (var bundle in game.staticData.bundles.Bundles)
            bundles.AddBundle(bundle);
        // Runs after the loop, so the bundles are in place when assets are added for them.
        game.staticData.assetsForBundles.ForEach(bundles.AddAssetsForBundle);
        game.metaStateMachine.SetTrigger(MetaStateTrigger.featureBootstrapsDeployed);
    }

    private void AddUnlessPresent<T>(Func<T> create) where T : Component
    {
        // The factory runs only when no T is present, so an existing model is kept and no second
        // one is even constructed.
        if (!game.components.ComponentExists<T>())
            game.components.AddEnabled(create());
    }
}
