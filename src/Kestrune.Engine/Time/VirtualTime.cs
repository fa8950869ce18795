namespace Kestrune.Engine.Time;

/// <summary>Time that passes one frame at each step of the world, however long the step really takes.</summary>
public sealed class VirtualTime(DateTimeOffset start, int framesPerSecond = 60) : TimeProvider
{
    private long _ticks;
    private long _dateShift;

    public VirtualTime() : this(System.GetUtcNow())
    {
    }

    /// <summary>Rounded up, so that sixty frames are never just short of a second.</summary>
    public TimeSpan FrameLength { get; set; } = new((TimeSpan.TicksPerSecond + framesPerSecond - 1) / framesPerSecond);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);
    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp() + Interlocked.Read(ref _dateShift));

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);

    /// <summary>Moves the date alone, as a night in which the machine sleeps does.</summary>
    public void MoveDate(TimeSpan span) => Interlocked.Add(ref _dateShift, span.Ticks);
}
