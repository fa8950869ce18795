/*
 * Polls a trigger's flag, so one set before the task started also counts, but one set and reset
 * between two updates goes unnoticed.
 */
namespace Kestrune.Core.Model;

public class WaitForTriggerTask(
    Game game, List<TaskFlowTask>? prerequisites, Trigger trigger, string triggerName, Func<bool>? skipCondition = null)
    : SkippableTask(game, prerequisites, $"{nameof(WaitForTriggerTask)}_{triggerName}", skipCondition)
{
    protected override void UpdateTask()
    {
        if (trigger)
            SetDone();
    }
}
