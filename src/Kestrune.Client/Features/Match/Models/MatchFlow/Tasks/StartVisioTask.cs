/*
 * Finds the Visio in the arena's scenes, starts its initialization and waits until that has
 * finished.
 */
namespace Kestrune.Core.Model;

public sealed class StartVisioTask(Game game, List<TaskFlowTask>? prerequisites) : TaskFlowTask(game, prerequisites)
{
    private Visio? _visio;

    protected override void StartTask()
    {
        _visio = World.Current.Scenes.Find<Visio>();
        if (_visio is null)
            SetFailed("The arena's scenes hold no Visio");
        _visio?.StartInitializationRoutine(_game);
    }

    protected override void UpdateTask()
    {
        // Without a Visio this never holds, so the task that failed at its start is not marked
        // done here.
        if (_visio is { hasFinishedInit: true })
            SetDone();
    }
}
