namespace Kestrune.Core.Model;

public sealed class EnsureConnectedToRoomServiceTask(Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    public const string TimeoutMessage = "The room service's lobby was not reached in time";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    protected override void UpdateTask()
    {
        if (_game.realtimeNetwork.events.inLobby.Value)
        {
            SetDone();
            return;
        }

        if (elapsedTime <= Timeout.TotalSeconds)
            return;

        // The arena's scenes wait for the lobby, and the arena is not even enabled yet, so nothing else would end the
        // match: the player would be left on the loading screen, and a headless host would run on with no match to
        // host. The player is offered the restart that a lost room service gets; nothing was played to lose.
        if (_game.isHeadlessClient)
            _game.Quit(HeadlessAutoStarter.AUTO_START_FAILED + TimeoutMessage);
        else
            _game.components.Get<RemoteRequestMonitor>().NotifyRequestError(RemoteRequestMonitor.Untracked);
        SetFailed(TimeoutMessage);
    }
}
