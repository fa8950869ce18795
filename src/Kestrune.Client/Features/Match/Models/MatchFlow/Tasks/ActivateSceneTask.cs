/*
 * Lets go of the scene that the given LoadSceneTask holds back, through that task's own handle,
 * which is null until the load has been asked for.
 */
namespace Kestrune.Core.Model;

public sealed class ActivateSceneTask(
    Game game, List<TaskFlowTask>? prerequisites, LoadSceneTask loadTask, Func<bool>? skipCondition = null)
    : SkippableTask(game, prerequisites, $"{nameof(ActivateSceneTask)}For{loadTask.name}", skipCondition)
{
    protected override void UpdateTask()
    {
        if (loadTask.loadingHandle is not { Progress: >= 1 } handle)
            return;

        handle.ReleaseWaitForLoad();
        SetDone();
    }
}
