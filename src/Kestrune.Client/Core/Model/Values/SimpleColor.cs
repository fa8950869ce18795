/*
 * Holds four colour channels as plain fields and converts one way, to Color, passing them
 * unchanged.
 */
namespace Kestrune.Core.Model;

public struct SimpleColor(float r, float g, float b, float a)
{
    public float r = r;
    public float g = g;
    public float b = b;
    public float a = a;

    public static implicit operator Color(SimpleColor color) => new(color.r, color.g, color.b, color.a);
}
