namespace Kestrune.Core.Model;

/// <summary>Asks for the match's room, and is done when the local player is in it.</summary>
public abstract class EnterGameRoomTask(Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    private bool _attemptFailed;

    protected RealtimeRoom room => arena.components.Get<RealtimeRoom>();

    protected abstract void Attempt();

    /// <summary>Not reached when the failure makes the arena quit, which replaces the flow's tasks.</summary>
    protected virtual void HandleFailure()
    {
        // Nothing after this task could start, so the player would be left on the loading screen: the match ends as
        // any other failed join does.
        arena.RequestQuit(ArenaQuitReason.RoomJoinFailed);
        SetFailed("Joining the room failed");
    }

    protected override void StartTask()
    {
        // Through the arena, so that a task that is discarded leaves nothing subscribed to the game.
        arena.lifecycle.Observe(_game.events.onRoomJoinFailed, () => _attemptFailed = true);
        Attempt();
    }

    protected override void UpdateTask()
    {
        if (arena.components.ComponentExists<RealtimeNetworkRoom>())
        {
            SetDone();
        }
        else if (_attemptFailed && !arena.quitting)
        {
            _attemptFailed = false;
            HandleFailure();
        }
    }
}
