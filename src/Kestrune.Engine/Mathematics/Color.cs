/*
 * Holds four float channels and converts them to and from HSV, vectors and bytes. Blending and
 * multiplying go through Vector4, so alpha is treated like the other channels. Only some paths
 * clamp: Lerp limits its factor and ToByte its channel, while the constructor and the
 * multiplications let values leave 0 to 1.
 */
namespace Kestrune.Engine.Mathematics;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(float offset)
        {
            // Each channel is the same trapezoid over six hue sectors, shifted by its offset. At
            // hue 0 with full saturation and value, red gets sector 5, min(5, -1) clamps to 0 and
            // leaves 1; green and blue clamp to 1 and drop to 0.
            var sector = Scalar.Repeat(offset + hue * 6, 6);
            return value - value * saturation * Scalar.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t)));

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var range = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and returning here avoids dividing by zero below, for black also by
        // max.
        if (range == 0)
            return (0, 0, max);
        var sector = max == R ? (G - B) / range : max == G ? 2 + (B - R) / range : 4 + (R - G) / range;
        // Reds that lean to blue have a negative sector, so the hue wraps: magenta gives -1, hence
        // 5/6.
        return (Scalar.Repeat(sector / 6, 1), range / max, max);
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };
    public readonly Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);
    public readonly Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>
    /// Adding a half rounds to nearest, as the cast truncates: 0.5 becomes 128, and 1 stays 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);
}
