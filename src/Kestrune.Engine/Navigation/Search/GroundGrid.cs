namespace Kestrune.Engine.Navigation;

/// <summary>Square columns laid over the ground, numbered row by row.</summary>
internal readonly record struct GroundGrid(Vector2 Origin, float CellSize, int Width, int Depth)
{
    public int Count => Width * Depth;

    public static GroundGrid Over(Bounds bounds, float cellSize)
    {
        var origin = Vector2.Round(bounds.Min.XZ / cellSize, MidpointRounding.ToNegativeInfinity) * cellSize;
        var size = (bounds.Max.XZ - origin) / cellSize;
        return new GroundGrid(origin, cellSize, (int)size.X + 1, (int)size.Y + 1);
    }

    public int Column(int x, int z) => z * Width + x;
    public Vector2 Corner(int x, int z) => Origin + new Vector2(x, z) * CellSize;
    public Vector2 Center(int x, int z) => Origin + new Vector2(x + 0.5f, z + 0.5f) * CellSize;

    /// <summary>
    /// The columns that a rectangle touches, ends included; the ends are crossed when there are none.
    /// </summary>
    public (int West, int South, int East, int North) Covering(Vector2 min, Vector2 max)
    {
        var (from, to) = ((min - Origin) / CellSize, (max - Origin) / CellSize);
        return (
            (int)MathF.Max(from.X, 0), (int)MathF.Max(from.Y, 0),
            (int)MathF.Floor(MathF.Min(to.X, Width - 1)), (int)MathF.Floor(MathF.Min(to.Y, Depth - 1)));
    }

    public (int West, int South, int East, int North) Covering(Bounds bounds) => Covering(bounds.Min.XZ, bounds.Max.XZ);
}
