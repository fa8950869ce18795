namespace Kestrune.Engine.Animation;

/// <summary>A clip's place on a track. Times are seconds of the timeline.</summary>
public sealed class TimelineClip(string name, AnimationClip source)
{
    public string Name { get; } = name;
    public AnimationClip Source { get; } = source;
    public double Start { get; set; }
    public double Duration { get; set; }
    public double End => Start + Duration;

    /// <summary>How fast the source plays: 2 is double speed.</summary>
    public double TimeScale { get; set; } = 1;

    /// <summary>How long it takes to fade in over the animator's own pose.</summary>
    public double EaseIn { get; set; }

    public double EaseOut { get; set; }

    internal float ProgressAt(double time)
    {
        var progress = (Math.Clamp(time, Start, End) - Start) * TimeScale / MathF.Max(Source.Length, 0.001f);

        // A clip stretched to fit must reach its very end, whatever the rounding.
        return Math.Abs(progress - 1) < 1e-5 ? 1 : (float)progress;
    }

    internal float WeightAt(double time) => Ramp(time - Start, EaseIn) * Ramp(End - time, EaseOut);

    private static float Ramp(double elapsed, double length) =>
        length > 0 ? Ease.InOut.At((float)(elapsed / length)) : 1;
}
