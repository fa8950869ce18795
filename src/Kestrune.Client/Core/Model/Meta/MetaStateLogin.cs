/*
 * Loads the login scene, adds the status and login screens, and waits for OnlineAuth to report a
 * success. That event requests the move to the data fetch directly, so no trigger is awaited and
 * missingTriggers stays empty.
 */
using Kestrune.FeatureLogin.Controller;

namespace Kestrune.Core.Model;

/// <summary>Shows the login scene until the player has signed in.</summary>
public sealed class MetaStateLogin : MetaStateBase, IMetaStateLogin
{
    public const string SCENE = "Login";

    public MetaStateLogin(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateLogin>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.LoginStarted);
        AllowTransitionTo<IMetaStateFetchLiveData>();
        lifecycle.onObserve += () => lifecycle.Observe(
            game.components.Get<OnlineAuth>().events.onLoginSuccess,
            _ => machine.RequestStateChange<IMetaStateFetchLiveData>());
        lifecycle.onEnable += HandleEnable;
        // Takes away the login screen alone; this state leaves the AppStatusUIController that it
        // added in place.
        lifecycle.onDisable += () => game.components.TryRemove<LoginScreenUIController>();
    }

    private void HandleEnable()
    {
        game.content.LoadScene(SCENE, syncLoadIfPossible: true);
        game.components.AddEnabled(new AppStatusUIController(game));
        game.components.AddEnabled(new LoginScreenUIController(game));
    }
}
