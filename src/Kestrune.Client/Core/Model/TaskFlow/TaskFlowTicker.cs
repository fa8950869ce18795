namespace Kestrune.Core.Model;

/// <summary>Ticks a flow from a scene object of its own, so the flow goes on while scenes come and go.</summary>
public sealed class TaskFlowTicker : Behaviour
{
    private TaskFlow? _taskFlow;

    public void SetTarget(TaskFlow taskFlow) => _taskFlow = taskFlow;

    protected override void OnUpdate() => _taskFlow?.Update();
}
