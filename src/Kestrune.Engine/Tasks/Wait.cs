namespace Kestrune.Engine.Tasks;

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(FramePhase phase, double until = 0, bool realTime = false, object? subject = null)
    {
        Phase = phase;
        _until = until;
        _realTime = realTime;
        Subject = subject;
        _frame = Clock.Frame;
    }

    private readonly double _until;
    private readonly bool _realTime;
    private readonly int _frame;

    public static Wait NextFrame => new(FramePhase.Update);

    /// <summary>After rendering, in this same frame.</summary>
    public static Wait EndOfFrame => new(FramePhase.EndOfFrame);

    internal FramePhase Phase { get; }
    internal object? Subject { get; }

    /// <summary>A wait for a subject may be over at once; a wait for time always takes a frame.</summary>
    internal bool IsOver => Subject switch
    {
        Func<bool> condition => condition(),
        Routine routine => !routine.IsRunning,
        _ => Phase != FramePhase.Update
            || (Clock.Frame > _frame && (_realTime ? Clock.PreciseUnscaledNow : Clock.PreciseNow) >= _until),
    };

    public static Wait Seconds(float seconds) => new(FramePhase.Update, Clock.PreciseNow + seconds);

    public static Wait RealSeconds(float seconds) =>
        new(FramePhase.Update, Clock.PreciseUnscaledNow + seconds, realTime: true);

    /// <summary>Tests the condition at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(FramePhase.Update, subject: condition);

    public static Wait For(Routine routine) => new(FramePhase.Update, subject: routine);

    /// <summary>Runs other steps to their end as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(FramePhase.Update, subject: steps);
}
