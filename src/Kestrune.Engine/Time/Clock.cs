namespace Kestrune.Engine.Time;

/// <summary>Every clock of the current world, all read from one source. Times are seconds since it started.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    // After a stall the game resumes where it was; catching up would stall it again.
    private const float LongestFrame = 0.25f;

    private static long _start;
    private static double _unscaledTime;
    private static double _time;
    private static double _fixedTime;
    private static float _frameDelta;

    public static TimeProvider Source { get; private set; } = TimeProvider.System;

    /// <summary>The number of the running frame; 0 before the first.</summary>
    public static int Frame { get; private set; }

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1;

    public static bool InFixedStep { get; private set; }

    /// <summary>Game time since the last frame, or the step's length inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _frameDelta;

    /// <summary>Game time at the start of the frame, or of the step inside a fixed step.</summary>
    public static float Now => (float)(InFixedStep ? _fixedTime : _time);

    public static float FixedNow => (float)_fixedTime;

    /// <summary>How far the frame lies past the last fixed step, from 0 to 1.</summary>
    public static float FixedStepFraction => (float)((_time - _fixedTime) / FixedDelta);

    public static float UnscaledDelta { get; private set; }

    /// <summary>Real time at the start of the frame.</summary>
    public static float UnscaledNow => (float)_unscaledTime;

    /// <summary>Real time at this instant; it moves within a frame.</summary>
    public static TimeSpan Elapsed => Source.GetElapsedTime(_start);

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    internal static double PreciseNow => _time;
    internal static double PreciseUnscaledNow => _unscaledTime;

    internal static void Reset(TimeProvider source)
    {
        Source = source;
        _start = source.GetTimestamp();
        _unscaledTime = _time = _fixedTime = 0;
        _frameDelta = UnscaledDelta = 0;
        Frame = 0;
        Scale = 1;
    }

    internal static void BeginFrame()
    {
        var now = Elapsed.TotalSeconds;
        var passed = now - _unscaledTime;
        var scaled = Math.Min(passed, LongestFrame) * Scale;
        _unscaledTime = now;
        _time += scaled;
        UnscaledDelta = (float)passed;
        _frameDelta = (float)scaled;
        Frame++;
    }

    /// <summary>Enters the next fixed step that is due, or leaves the last one.</summary>
    internal static bool NextFixedStep()
    {
        InFixedStep = _fixedTime + FixedDelta <= _time;
        if (InFixedStep)
            _fixedTime += FixedDelta;
        return InFixedStep;
    }
}
