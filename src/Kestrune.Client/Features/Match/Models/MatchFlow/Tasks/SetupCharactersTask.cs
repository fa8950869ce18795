/*
 * Starts the heroes' set-up and is done in the first update that finds it reported complete.
 */
namespace Kestrune.Core.Model;

public sealed class SetupCharactersTask(Game game, List<TaskFlowTask>? prerequisites)
    : TaskFlowTask(game, prerequisites)
{
    private bool _isComplete;

    protected override void StartTask()
    {
        // Subscribed before the call below, so that a set-up that completes within it is not
        // missed.
        arena.match.events.onSetupCharactersMatchComplete.Add(() => _isComplete = true, oneShot: true);
        arena.match.SetupCharactersMatch();
    }

    protected override void UpdateTask()
    {
        if (_isComplete)
            SetDone();
    }
}
