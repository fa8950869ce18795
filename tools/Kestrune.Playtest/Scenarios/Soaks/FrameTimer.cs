using System.Diagnostics;

namespace Kestrune.Playtest;

/// <summary>The real time that a frame took on average, over the frames between its start and its stop.</summary>
internal sealed class FrameTimer
{
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly int _firstFrame = Clock.Frame;
    private int _frames;

    public static FrameTimer Start() => new();

    public double Milliseconds => _frames == 0 ? 0 : _wall.Elapsed.TotalMilliseconds / _frames;

    public void Stop()
    {
        _wall.Stop();
        _frames = Clock.Frame - _firstFrame;
    }

    public override string ToString() => $"{Milliseconds:0.00} ms";
}
