using System.Buffers.Binary;

namespace Kestrune.Utilities;

/// <summary>One seeded sequence, and the arithmetic that turns its draws into ranges.</summary>
internal sealed class RandomStream(int seed)
{
    private readonly Random _random = new(seed);

    public double NextExclusive() => _random.NextDouble();
    public bool NextBool() => NextExclusive() >= 0.5;
    public int NextInt(int min, int max) => (int)(NextExclusive() * (max - min) + min);
    public float NextFloat(float min, float max) => (float)(NextInclusive() * (max - min) + min);
    public Quaternion NextRotation() => new(NextFloat(0, 1), NextFloat(0, 1), NextFloat(0, 1), NextFloat(0, 1));

    /// <summary>Every orientation equally likely: three draws mapped onto the unit sphere of quaternions.</summary>
    public Quaternion NextRotationUniform()
    {
        var (u1, u2, u3) = (NextExclusive(), NextExclusive() * Math.Tau, NextExclusive() * Math.Tau);
        var (low, high) = (Math.Sqrt(1 - u1), Math.Sqrt(u1));
        return new((float)(low * Math.Sin(u2)), (float)(low * Math.Cos(u2)), (float)(high * Math.Sin(u3)),
            (float)(high * Math.Cos(u3)));
    }

    /// <summary>The bounds hold hue, saturation, value and alpha.</summary>
    public Color NextColor(Vector4 min, Vector4 max)
    {
        var draws = new Vector4(
            (float)NextExclusive(), (float)NextExclusive(), (float)NextExclusive(), (float)NextExclusive());
        var picked = min + (max - min) * draws;
        return Color.FromHsv(picked.X, picked.Y, picked.Z).WithAlpha(picked.W);
    }

    private double NextInclusive()
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        _random.NextBytes(bytes);
        return (BinaryPrimitives.ReadInt64LittleEndian(bytes) & long.MaxValue) / (double)long.MaxValue;
    }
}
