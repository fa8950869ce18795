namespace Kestrune.Core.Model;

/// <summary>
/// A gate that the master opens. It too passes only when its own call has come back. Every peer runs
/// <paramref name="onReached"/> as it comes to the gate, the master before it opens it.
/// </summary>
public sealed class WaitForMasterClientGateTask(
    Game game, List<TaskFlowTask>? prerequisites, Action masterClientAction, Trigger trigger, string triggerName,
    Action? onReached = null)
    : WaitForTriggerTask(game, prerequisites, trigger, triggerName)
{
    public bool reached { get; private set; }

    protected override void StartTask()
    {
        reached = true;
        onReached?.Invoke();
        if (_game.isMasterClient)
            masterClientAction();
    }
}
