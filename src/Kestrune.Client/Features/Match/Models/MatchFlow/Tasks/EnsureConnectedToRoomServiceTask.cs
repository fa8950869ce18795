namespace Kestrune.Core.Model;

public sealed class EnsureConnectedToRoomServiceTask(Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    protected override void UpdateTask()
    {
        if (_game.realtimeNetwork.events.inLobby.Value)
            SetDone();
        else if (elapsedTime > Timeout.TotalSeconds)
            SetFailed("The room service's lobby was not reached in time");
    }
}
