namespace Kestrune.Engine.Navigation;

/// <summary>
/// A rectangle of cells of one area, within which every straight walk is free. Paths are sought over these.
/// </summary>
/// <param name="west">The column of its south-west cell.</param>
/// <param name="south">The row of its south-west cell.</param>
/// <param name="floors">
/// For each cell, row by row from the south-west, which of its column's floors it is counted from the first; none when
/// every one is the first, as on most ground.
/// </param>
internal sealed class Patch(NavigationGrid grid, int west, int south, int width, int depth, int[]? floors)
{
    // Nearest points and the ends of exits keep this far from the edges, so that a walk between them does not graze.
    private const float Clearance = 0.02f;

    public RouteSearch.Visit Visit;

    public Vector2 Min { get; } = grid.Layout.Corner(west, south);
    public Vector2 Max { get; } = grid.Layout.Corner(west, south) + new Vector2(width, depth) * grid.CellSize;
    public int Area { get; } = grid.Cells[grid.FirstCellOf(west, south) + (floors?[0] ?? 0)].Area;
    public List<Exit> Exits { get; } = [];

    /// <summary>Its place in the grid's table of patches, by which its cells name it.</summary>
    public int Number { get; set; }

    public int CellCount => width * depth;

    public Vector3[] Outline => [At(Min), At(new Vector2(Min.X, Max.Y)), At(Max), At(new Vector2(Max.X, Min.Y))];

    public Vector3 At(Vector2 point) => new(point.X, grid.Cells[CellAt(point)].Height, point.Y);

    /// <summary>The point of the patch that is nearest as seen from above.</summary>
    public Vector3 Nearest(Vector3 point) =>
        At(Vector2.ClampNative(point.XZ, Min + new Vector2(Clearance), Max - new Vector2(Clearance)));

    /// <summary>One of its cells, counted row by row from the south-west.</summary>
    public int CellOf(int index)
    {
        var (row, column) = Math.DivRem(index, width);
        return grid.FirstCellOf(west + column, south + row) + (floors?[index] ?? 0);
    }

    /// <summary>The patch across one side, at a point of that side.</summary>
    public Patch? Beyond(int side, Vector2 point) => Beyond(side, CellAt(point));

    public void FindExits()
    {
        Exits.Clear();
        FindExits(Cell.East, CellCount - 1, -width, depth, Max, -Vector2.UnitY);
        FindExits(Cell.North, CellCount - width, 1, width, new Vector2(Min.X, Max.Y), Vector2.UnitX);
        FindExits(Cell.West, 0, width, depth, Min, Vector2.UnitY);
        FindExits(Cell.South, width - 1, -1, width, new Vector2(Max.X, Min.Y), -Vector2.UnitX);
    }

    private void FindExits(int side, int first, int stride, int count, Vector2 leftEnd, Vector2 rightwards)
    {
        for (int start = 0, end = 1; start < count; start = end++)
        {
            var other = Beyond(side, CellOf(first + start * stride));
            while (end < count && Beyond(side, CellOf(first + end * stride)) == other)
                end++;
            if (other is null)
                continue;
            var left = leftEnd + rightwards * (start * grid.CellSize + Clearance);
            var right = leftEnd + rightwards * (end * grid.CellSize - Clearance);
            Exits.Add(new Exit(other, At(left), At(right)));
        }
    }

    private Patch? Beyond(int side, int cell) =>
        grid.Neighbour(cell, side) is not Cell.None and var next ? grid.PatchOf(next) : null;

    private int CellAt(Vector2 point)
    {
        var place = (point - Min) / grid.CellSize;
        return CellOf(Math.Clamp((int)place.Y, 0, depth - 1) * width + Math.Clamp((int)place.X, 0, width - 1));
    }
}
