namespace Kestrune.Engine.Mathematics;

public static class Noise
{
    /// <summary>Smooth gradient noise within 0..1, with features one unit across; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (dx, dy) = (x - column, y - row);
        var bottom = float.Lerp(Slope(column, row, dx, dy), Slope(column + 1, row, dx - 1, dy), Fade(dx));
        var top = float.Lerp(Slope(column, row + 1, dx, dy - 1), Slope(column + 1, row + 1, dx - 1, dy - 1), Fade(dx));
        return Scalar.Clamp01(0.5f + float.Lerp(bottom, top, Fade(dy)) * MathF.Sqrt(0.5f));
    }

    /// <summary>A fixed, evenly spread number within 0..1 for each cell of a grid.</summary>
    public static float Cell(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return ((hash ^ hash >> 15) >> 8) / (float)(1 << 24);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int x, int y, float dx, float dy)
    {
        var (sin, cos) = MathF.SinCos(Cell(x, y) * MathF.Tau);
        return cos * dx + sin * dy;
    }
}
