namespace Kestrune.Core.Model;

/// <summary>
/// Runs one action, waits for seconds of game time to pass, and runs another. A wait that every peer must end together
/// counts real time instead, which a long frame does not hold back as it holds back game time.
/// </summary>
public class FireAndWaitTask(
    Game game,
    List<TaskFlowTask>? prerequisites,
    Action? actionBeforeWait,
    Action? actionAfterWait,
    Func<float> getDurationAction,
    string description,
    bool inRealTime = false)
    : TaskFlowTask(game, prerequisites, $"{nameof(FireAndWaitTask)}_{description}")
{
    private float _endTime;

    private float Now => inRealTime ? Clock.UnscaledNow : Clock.Now;

    protected override void StartTask()
    {
        actionBeforeWait?.Invoke();
        _endTime = Now + getDurationAction();
    }

    protected override void UpdateTask()
    {
        if (Now <= _endTime)
            return;
        actionAfterWait?.Invoke();
        SetDone();
    }
}
