namespace Kestrune.Core.Controller;

/// <summary>
/// Turns the engine's frames into the game's events, and carries out its requests to quit and to mute.
/// </summary>
public sealed class GameController : GameBaseController
{
    public GameController()
    {
        lifecycle.onInitialize += () => game.isMasterClientFunc = () => RoomSystem.Client.IsMaster;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => game.events.SetControllerContext(context);
        lifecycle.onDisable += () => game.events.ClearControllerContext();
    }

    public override bool isDomainController => true;

    protected override void OnUpdate() => game?.events.Update(lifecycle);
    protected override void OnLateUpdate() => game?.events.LateUpdate(lifecycle);
    protected override void OnFixedUpdate() => game?.events.FixedUpdate(lifecycle);

    private void HandleObserve()
    {
        lifecycle.Observe(game.events.onQuitApplication, HandleQuitApplication);
        lifecycle.Observe(game.events.onChangeGlobalMuteOption, HandleChangeGlobalMuteOption);
    }

    private void HandleQuitApplication(string reason)
    {
        log.Low($"HandleQuitApplication. Reason={reason}");

        // Whoever started a headless host learns from the exit code whether it could host its match: one it could
        // not start, and one cut off from its players by the loss of the room service, both fail.
        var failed = reason.StartsWith(HeadlessAutoStarter.AUTO_START_FAILED, StringComparison.Ordinal)
            || reason == nameof(ArenaQuitReason.RoomServiceDisconnected);
        World.Current.Quit(failed ? StartupGuard.FailureExitCode : 0);
    }

    private void HandleChangeGlobalMuteOption(bool isMute)
    {
        AudioSystem.Current.Volume = isMute ? 0 : 1;
        AudioSystem.Current.IsPaused = isMute;
    }
}
