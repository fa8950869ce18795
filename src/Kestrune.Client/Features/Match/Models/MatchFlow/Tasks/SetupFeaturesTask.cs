/*
 * Starts the set-up of the match's features once, then checks in each update whether the trigger
 * it was given has been set.
 */
namespace Kestrune.Core.Model;

public sealed class SetupFeaturesTask(Trigger completionTrigger, Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    protected override void StartTask() => arena.match.SetupFeaturesMatch();

    protected override void UpdateTask()
    {
        if (completionTrigger)
            SetDone();
    }
}
