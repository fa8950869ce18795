namespace Kestrune.Core.Model;

/// <summary>A task that is done without a single update if its condition holds when it starts.</summary>
public abstract class SkippableTask(
    Game game, List<TaskFlowTask>? prerequisites, string taskName = "", Func<bool>? skipCondition = null)
    : TaskFlowTask(game, prerequisites, taskName)
{
    protected override void StartTask()
    {
        if (skipCondition?.Invoke() == true)
            SetDone();
    }
}
