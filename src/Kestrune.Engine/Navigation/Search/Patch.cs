namespace Kestrune.Engine.Navigation;

/// <summary>
/// A rectangle of cells of one area, within which every straight walk is free. Paths are sought over these.
/// </summary>
/// <param name="cells">Row by row from the south-west.</param>
internal sealed class Patch(NavigationGrid grid, Vector2 min, int width, int[] cells)
{
    // Nearest points and the ends of exits keep this far from the edges, so that a walk between them does not graze.
    private const float Clearance = 0.02f;

    public RouteSearch.Visit Visit;

    private readonly int _depth = cells.Length / width;

    public Vector2 Min { get; } = min;
    public Vector2 Max { get; } = min + new Vector2(width, cells.Length / width) * grid.CellSize;
    public int Area { get; } = grid.Cells[cells[0]].Area;
    public List<Exit> Exits { get; } = [];

    public Vector3[] Outline => [At(Min), At(new Vector2(Min.X, Max.Y)), At(Max), At(new Vector2(Max.X, Min.Y))];

    public Vector3 At(Vector2 point) => new(point.X, grid.Cells[CellAt(point)].Height, point.Y);

    /// <summary>The point of the patch that is nearest as seen from above.</summary>
    public Vector3 Nearest(Vector3 point) =>
        At(Vector2.ClampNative(point.XZ, Min + new Vector2(Clearance), Max - new Vector2(Clearance)));

    /// <summary>The patch across one side, at a point of that side.</summary>
    public Patch? Beyond(int side, Vector2 point) => Beyond(side, CellAt(point));

    public void FindExits()
    {
        Exits.Clear();
        FindExits(Cell.East, cells.Length - 1, -width, _depth, Max, -Vector2.UnitY);
        FindExits(Cell.North, cells.Length - width, 1, width, new Vector2(Min.X, Max.Y), Vector2.UnitX);
        FindExits(Cell.West, 0, width, _depth, Min, Vector2.UnitY);
        FindExits(Cell.South, width - 1, -1, width, new Vector2(Max.X, Min.Y), -Vector2.UnitX);
    }

    private void FindExits(int side, int first, int stride, int count, Vector2 leftEnd, Vector2 rightwards)
    {
        for (int start = 0, end = 1; start < count; start = end++)
        {
            var other = Beyond(side, cells[first + start * stride]);
            while (end < count && Beyond(side, cells[first + end * stride]) == other)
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
        return cells[Math.Clamp((int)place.Y, 0, _depth - 1) * width + Math.Clamp((int)place.X, 0, width - 1)];
    }

    /// <summary>Its place in the grid's table of patches, by which its cells name it.</summary>
    public int Number { get; set; }
}
