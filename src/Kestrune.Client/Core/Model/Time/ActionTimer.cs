/*
 * Counts a duration down by the time passed to Tick, and can be started again, which replaces any
 * countdown in progress.
 */
namespace Kestrune.Core.Model;

/// <summary>A countdown, ticked by its owner, that runs an action once.</summary>
public sealed class ActionTimer(Action? elapsedAction)
{
    private float _timer;

    public bool activated { get; private set; }
    public float startTime { get; private set; }

    public void Start(float timeNow, float duration)
    {
        startTime = timeNow;
        _timer = duration;
        activated = true;
    }

    public void Tick(float deltaTime)
    {
        // Reaching exactly zero counts as elapsed: a duration of 1 with ticks of 0.5 fires on the
        // second tick.
        if (!activated || (_timer -= deltaTime) > 0)
            return;
        // Cleared before the action runs, so the action may call Start to repeat the timer.
        activated = false;
        elapsedAction?.Invoke();
    }
}
