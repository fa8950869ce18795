namespace Kestrune.FeatureAI.Model;

/// <summary>A window of time that opens again and again, after a random wait and for a random length.</summary>
public sealed class BehaviorTimer
{
    private readonly float _periodIntervalAverageSecs;
    private readonly float _periodIntervalRange;
    private readonly float _periodDurationAvgSecs;
    private readonly float _periodDurationRange;
    private readonly float _minStartDelay;
    private float _startTime;
    private float _duration;

    public BehaviorTimer(
        float intervalAverage, float intervalRange, float durationAverage, float durationRange, float minStartDelay = 0)
    {
        (_periodIntervalAverageSecs, _periodIntervalRange) = (intervalAverage, intervalRange);
        (_periodDurationAvgSecs, _periodDurationRange) = (durationAverage, durationRange);
        _minStartDelay = minStartDelay;
        Reset(firstReset: true);
    }

    private float _endTime => _startTime + _duration;

    /// <param name="onlyIfDuringBehaviour">
    /// Cuts short a window that is open, and leaves any other as it is: a window that has passed is drawn again only
    /// when the timer is next asked.
    /// </param>
    /// <param name="firstReset">Whether the window may open no sooner than the start delay.</param>
    public void Reset(bool onlyIfDuringBehaviour = false, bool firstReset = false)
    {
        if (onlyIfDuringBehaviour && !IsInsideWindow)
            return;
        var interval = BotRandom.Around(_periodIntervalAverageSecs, _periodIntervalRange);
        _startTime = SyncedTime.time + MathF.Max(interval, firstReset ? _minStartDelay : 0);
        _duration = BotRandom.Around(_periodDurationAvgSecs, _periodDurationRange);
    }

    /// <summary>Asking after the window has closed draws the next one.</summary>
    public bool IsDoingBehavior()
    {
        if (SyncedTime.time < _startTime)
            return false;
        if (SyncedTime.time <= _endTime)
            return true;
        Reset();
        return false;
    }

    /// <summary>
    /// The same answer as <see cref="IsDoingBehavior"/>, without drawing the next window: for the reset, and for those
    /// who only watch, such as the recorder, whose asking would otherwise move the bot's next window to the moment it
    /// looked.
    /// </summary>
    public bool IsInsideWindow => SyncedTime.time >= _startTime && SyncedTime.time <= _endTime;

    public float GetBehaviourProgress() =>
        IsDoingBehavior() ? MathUtils.SafeDivide(SyncedTime.time - _startTime, _duration) : 0;

    public (float Start, float End) GetStartAndEndTimes() => (_startTime, _endTime);
}
