namespace Kestrune.Engine.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>White noise, the same at any pitch.</summary>
    Hiss,
}

/// <summary>One layer of an instrument: an oscillator, a filter and an envelope.</summary>
/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
public sealed record Tone(Wave Wave, Envelope Envelope, float Gain = 1, float Ratio = 1)
{
    public Filter Filter { get; init; }

    /// <summary>From -1, left, to 1.</summary>
    public float Pan { get; init; }

    /// <summary>Starts that many semitones away and slides onto the note.</summary>
    public (float Semitones, float Seconds) Glide { get; init; }

    /// <summary>It sets in over the first moments of the note.</summary>
    public (float Semitones, float Hertz) Vibrato { get; init; }

    /// <summary>A second sine that bends the wave and dies away: bells, mallets and metal.</summary>
    public (float Ratio, float Depth, float Seconds) Modulation { get; init; }
}
