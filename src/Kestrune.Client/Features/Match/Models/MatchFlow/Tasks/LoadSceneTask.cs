/*
 * Loads a scene and keeps its handle, which ActivateSceneTask later uses to let the scene open.
 */
namespace Kestrune.Core.Model;

public sealed class LoadSceneTask(
    Game game, List<TaskFlowTask>? prerequisites, string sceneName, bool additive, bool activateOnLoad,
    Func<bool>? skipCondition = null)
    : SkippableTask(game, prerequisites, $"{nameof(LoadSceneTask)}_{sceneName}", skipCondition)
{
    /// <summary>A scene that is held back gets no further than this.</summary>
    public const float ASYNC_LOAD_DONE_PCT = 0.9f;

    public AsyncSceneLoadingWrapper? loadingHandle { get; private set; }

    /// <summary>
    /// Below 0.9 this is the load's own figure, so 0.45 is passed on as 0.45; without a handle, and
    /// from 0.9 on, the base class answers.
    /// </summary>
    public override float progress =>
        loadingHandle is { Progress: < ASYNC_LOAD_DONE_PCT and var loaded } ? loaded : base.progress;

    protected override void UpdateTask()
    {
        // Asks again in the next update if no handle came, but starts no second load once there is
        // one.
        loadingHandle ??= _game.content.LoadSceneAsync(sceneName, syncLoadIfPossible: false, additive, activateOnLoad);
        if (loadingHandle?.Progress >= ASYNC_LOAD_DONE_PCT)
            SetDone();
    }
}
