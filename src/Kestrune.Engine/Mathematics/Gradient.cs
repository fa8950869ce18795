namespace Kestrune.Engine.Mathematics;

/// <summary>A colour ramp through stops in rising order. It holds its ends outside them.</summary>
public sealed class Gradient(params (float Position, Color Color)[] stops)
{
    public Gradient(Color from, Color to) : this((0, from), (1, to))
    {
    }

    public Color At(float position)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (position < to.Position)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Position, to.Position, position));
        }

        return stops[^1].Color;
    }
}
