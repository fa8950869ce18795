namespace Kestrune.Core.Model;

/// <summary>Runs an action in its first update, unless it is skipped.</summary>
public sealed class SimpleSkippableTask(
    Game game,
    List<TaskFlowTask>? prerequisites,
    Action? action,
    string taskName = "",
    Func<bool>? skipCondition = null)
    : SkippableTask(game, prerequisites, taskName, skipCondition)
{
    protected override void UpdateTask()
    {
        action?.Invoke();
        SetDone();
    }
}
