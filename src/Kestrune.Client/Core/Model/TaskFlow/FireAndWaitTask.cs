namespace Kestrune.Core.Model;

/// <summary>Runs one action, waits for seconds of game time to pass, and runs another.</summary>
public class FireAndWaitTask(
    Game game,
    List<TaskFlowTask>? prerequisites,
    Action? actionBeforeWait,
    Action? actionAfterWait,
    Func<float> getDurationAction,
    string description)
    : TaskFlowTask(game, prerequisites, $"{nameof(FireAndWaitTask)}_{description}")
{
    private float _endTime;

    protected override void StartTask()
    {
        actionBeforeWait?.Invoke();
        _endTime = Clock.Now + getDurationAction();
    }

    protected override void UpdateTask()
    {
        if (Clock.Now <= _endTime)
            return;
        actionAfterWait?.Invoke();
        SetDone();
    }
}
