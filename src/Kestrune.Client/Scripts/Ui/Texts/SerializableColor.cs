/*
 * Stores a colour as four float channels for TextStylePreset's JSON, and converts implicitly to
 * and from Color.
 */
namespace Kestrune.UI;

public sealed record SerializableColor(float r, float g, float b, float a)
{
    /// <summary>
    /// Maps 0..255 onto 0..1: 255 gives 1 and 51 gives 0.2.
    /// </summary>
    public static SerializableColor FromBytes(byte r, byte g, byte b, byte a) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color ToColor() => new(r, g, b, a);
    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (Color.ToByte(r), Color.ToByte(g), Color.ToByte(b), Color.ToByte(a));

    public static implicit operator SerializableColor(Color color) => new(color.R, color.G, color.B, color.A);
    public static implicit operator Color(SerializableColor color) => color.ToColor();
}
