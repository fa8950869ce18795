namespace Kestrune.Core.Model;

/// <summary>A gate that the master opens. It too passes only when its own call has come back.</summary>
public sealed class WaitForMasterClientGateTask(
    Game game, List<TaskFlowTask>? prerequisites, Action masterClientAction, Trigger trigger, string triggerName)
    : WaitForTriggerTask(game, prerequisites, trigger, triggerName)
{
    protected override void StartTask()
    {
        if (_game.isMasterClient)
            masterClientAction();
    }
}
