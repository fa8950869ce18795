/*
 * Joins the room in repeated attempts: a failure sets a deadline, and the update that finds it
 * passed tries again, until the base class sees the room or the time is up.
 */
namespace Kestrune.Core.Model;

/// <summary>Keeps trying, since the master may not have created the room yet.</summary>
public sealed class JoinGameRoomTask(Game game, List<TaskFlowTask>? prerequisites)
    : EnterGameRoomTask(game, prerequisites)
{
    private static readonly TimeSpan DELAY_BETWEEN_ATTEMPTS = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MAX_TIME = TimeSpan.FromSeconds(120);

    private DateTime? _nextAttemptDeadline;

    protected override void Attempt()
    {
        // Cleared first, so that one deadline gives one attempt; only another failure sets the
        // next.
        _nextAttemptDeadline = null;
        room.TryJoinGameRoom();
    }

    protected override void HandleFailure()
    {
        // Checked only when an attempt fails: a failure at 119 seconds still gets another try, one
        // at 121 ends the match.
        if (elapsedTime > MAX_TIME.TotalSeconds)
        {
            base.HandleFailure();
            return;
        }

        _nextAttemptDeadline = Clock.UtcNow + DELAY_BETWEEN_ATTEMPTS;
        Log($"Joining the room failed; trying again at {_nextAttemptDeadline:u}");
    }

    protected override void UpdateTask()
    {
        base.UpdateTask();
        // A null deadline compares as false, so nothing new is tried while an attempt is pending.
        if (_nextAttemptDeadline < Clock.UtcNow)
            Attempt();
    }
}
