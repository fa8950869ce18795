namespace Kestrune.Engine.Audio.Synthesis;

/// <summary>Tones that sound together for every note.</summary>
public sealed record Instrument(params Tone[] Tones)
{
    /// <summary>How much of it goes to the reverberation.</summary>
    public float Room { get; init; } = 0.2f;

    internal float LengthFor(float hold) => Tones.Max(tone => tone.Envelope.LengthFor(hold));

    internal Vector2[] Render(Pitch pitch, float hold)
    {
        var frames = new Vector2[(int)(LengthFor(hold) * AudioClip.SampleRate)];
        for (var i = 0; i < Tones.Length; i++)
            new Oscillator(Tones[i], pitch.Hertz * Tones[i].Ratio, seed: i).AddTo(frames, hold);
        return frames;
    }
}
