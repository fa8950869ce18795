namespace Kestrune.Core.Model;

/// <summary>The schedule of one timer. Times are seconds of the synced clock.</summary>
public struct TimerData
{
    /// <summary>The repeat count of a timer that never ends.</summary>
    public const int Forever = int.MaxValue;

    public float invocationTime;

    /// <summary>Runs left; anything below 1 still gives one run.</summary>
    public int repeatCount;

    public float repeatInterval;

    /// <summary>The width of the jitter around each due time, as a fraction of the interval.</summary>
    public float randomizeIntervalPercent;

    /// <summary>When the previous run was due; 0 before the first.</summary>
    public float lastInvocationTime;

    public Action? onFinished;
}
