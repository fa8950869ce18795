namespace Kestrune.Core.Model;

/// <summary>
/// A gate that the master opens. It too passes only when its own call has come back. Every peer runs
/// <paramref name="onReached"/> as it comes to the gate, the master before it opens it. A peer that becomes master
/// while it waits at the gate, the one before having left without opening it, opens it in its place.
/// </summary>
public sealed class WaitForMasterClientGateTask(
    Game game, List<TaskFlowTask>? prerequisites, Action masterClientAction, Trigger trigger, string triggerName,
    Action? onReached = null)
    : WaitForTriggerTask(game, prerequisites, trigger, triggerName)
{
    private bool _opened;

    public bool reached { get; private set; }

    protected override void StartTask()
    {
        reached = true;
        onReached?.Invoke();
    }

    // The master opens the gate in the update that reaches it, unless its call has come already.
    protected override void UpdateTask()
    {
        base.UpdateTask();
        if (state == TaskState.Done || _opened || !_game.isMasterClient)
            return;
        _opened = true;
        masterClientAction();
    }
}
