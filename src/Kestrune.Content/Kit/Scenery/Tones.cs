namespace Kestrune.Content.Kit;

/// <summary>Three shades of one material.</summary>
public readonly record struct Tones(Color Dark, Color Middle, Color Light)
{
    public Tones(uint dark, uint middle, uint light) : this(Color.Hex(dark), Color.Hex(middle), Color.Hex(light))
    {
    }

    /// <summary>From 0 (dark) to 1 (light).</summary>
    public Color At(float shade) =>
        shade < 0.5f ? Color.Lerp(Dark, Middle, shade * 2) : Color.Lerp(Middle, Light, shade * 2 - 1);
}
