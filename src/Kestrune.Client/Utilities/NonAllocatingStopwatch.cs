namespace Kestrune.Utilities;

/// <summary>A stopwatch that is a plain value. Its readings mean nothing until it is started or reset.</summary>
public struct NonAllocatingStopwatch
{
    private long startTime;

    public readonly double ElapsedSeconds => ElapsedTicks / Clock.Source.TimestampFrequency;
    public readonly double ElapsedMillis => ElapsedTicks / (Clock.Source.TimestampFrequency / 1000.0);

    /// <summary>To the nearest millisecond.</summary>
    public readonly TimeSpan Elapsed =>
        TimeSpan.FromMilliseconds((long)Math.Round(ElapsedMillis, MidpointRounding.AwayFromZero));

    private readonly double ElapsedTicks => Clock.Source.GetTimestamp() - startTime;

    public static NonAllocatingStopwatch Start() => new() { startTime = Clock.Source.GetTimestamp() };

    public void Reset() => startTime = Clock.Source.GetTimestamp();
}
