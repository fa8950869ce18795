/*
 * Asks a condition once per update and is done at the first true, which can be in the very first
 * update.
 */
namespace Kestrune.Core.Model;

public class WaitForConditionTask(
    Game game, List<TaskFlowTask>? prerequisites, Func<bool> checkCondition, string conditionName)
    : TaskFlowTask(game, prerequisites, $"{nameof(WaitForConditionTask)}_{conditionName}")
{
    protected override void UpdateTask()
    {
        if (checkCondition())
            SetDone();
    }
}
