namespace Kestrune.Engine.Audio.Synthesis;

/// <summary>A level over a note's life. Times are seconds.</summary>
/// <param name="Sustain">The level that is kept while the note is held. With 0 the note rings out by itself.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0, float Release = 0.05f)
{
    /// <summary>Rises at once and dies away.</summary>
    public static Envelope Struck(float decay) => new(0.002f, decay);

    internal float LengthFor(float hold) => Sustain > 0 ? hold + Release : Attack + Decay;

    internal float At(float time, float hold)
    {
        var level = time < Attack ? time / Attack : Sustain + (1 - Sustain) * Fall((time - Attack) / Decay);
        return Sustain > 0 && time > hold ? level * Fall((time - hold) / Release) : level;
    }

    /// <summary>Like a natural decay, but it reaches exactly 0 at 1.</summary>
    internal static float Fall(float progress) => progress < 1 ? MathF.Exp(-4 * progress) * (1 - progress) : 0;
}
