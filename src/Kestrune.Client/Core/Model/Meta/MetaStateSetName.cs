using Kestrune.FeatureNames;

namespace Kestrune.Core.Model;

/// <summary>Holds a player without a name back from the menu until they have one.</summary>
public sealed class MetaStateSetName : MetaStateBase, IMetaStateSetName
{
    public MetaStateSetName(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateSetName>();
        AllowTransitionTo<IMetaStateBootstrapLauncher>();
        lifecycle.onObserve += () => lifecycle.Observe(
            game.localPlayerData.events.onDisplayNameChanged,
            _ => machine.RequestStateChange<IMetaStateBootstrapLauncher>());
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () => game.components.TryRemove<NameInputUIController>();
    }

    private void HandleEnable()
    {
        game.components.Get<IAnalytics>().GameStartupLoadingCompleted((float)Clock.UnscaledNow);

        // The last tutorial match has covered the screen, expecting the menu next.
        if (World.Current.Scenes.FindScene(MatchFlow.POST_MATCH_SCENE) is not null)
            game.events.onShowMainMenuLoading.Invoke(false);
        game.components.AddEnabled(new NameInputUIController(game));
    }
}
