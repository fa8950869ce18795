namespace Kestrune.Engine.Audio.Synthesis;

public enum FilterKind
{
    None,
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>Shapes a tone's colour. The cut-off starts at one frequency and settles at another.</summary>
/// <param name="Resonance">How much it rings at the cut-off: 0.7 is flat, 5 whistles.</param>
public readonly record struct Filter(FilterKind Kind, float From, float To, float Seconds = 1, float Resonance = 0.7f)
{
    public static Filter LowPass(float hertz) => new(FilterKind.LowPass, hertz, hertz);
    public static Filter HighPass(float hertz) => new(FilterKind.HighPass, hertz, hertz);

    public static Filter BandPass(float hertz, float resonance = 1) =>
        new(FilterKind.BandPass, hertz, hertz, 1, resonance);

    public Filter SweptTo(float hertz, float seconds) => this with { To = hertz, Seconds = seconds };

    internal float CutOffAt(float time) => From * MathF.Pow(To / From, Ease.Out.At(time / Seconds));
}
