namespace Kestrune.Engine.Navigation;

/// <summary>
/// The baked mesh: its cells, gathered into patches tile by tile so that an obstacle redoes only a few.
/// </summary>
internal sealed class NavigationGrid
{
    public const int TileSize = 32;

    // Metres within which a place finds the floor that it stands on.
    private const float PlaceReach = 2;

    private readonly BakeSettings _settings;
    private readonly GroundGrid _tileLayout;
    private readonly int[] _firstCells;
    private readonly List<Patch>[] _tiles;
    private readonly HashSet<int> _staleTiles;
    private readonly PatchBuilder _builder;
    private readonly Neighbourhood _neighbours;

    // Each cell names its patch by its place here; 0 is no patch. Places are handed out again once let go.
    private readonly List<Patch?> _patches = [null];
    private readonly Stack<int> _freeNumbers = [];

    /// <param name="firstCells">For each column its first cell, and at the end the number of cells.</param>
    public NavigationGrid(
        GroundGrid layout, int[] firstCells, Cell[] cells, Neighbourhood neighbours, BakeSettings settings)
    {
        (Layout, _firstCells, Cells, _neighbours, _settings) = (layout, firstCells, cells, neighbours, settings);
        _tileLayout = new GroundGrid(
            layout.Origin, layout.CellSize * TileSize, layout.Width / TileSize + 1, layout.Depth / TileSize + 1);
        _tiles = [.. Enumerable.Range(0, _tileLayout.Count).Select(_ => new List<Patch>())];
        _staleTiles = [.. Enumerable.Range(0, _tileLayout.Count)];
        _builder = new PatchBuilder(this);
        RebuildStaleTiles();
    }

    public GroundGrid Layout { get; }
    public float CellSize => Layout.CellSize;
    public Cell[] Cells { get; }
    public IEnumerable<Patch> Patches => _tiles.SelectMany(tile => tile);

    public (int First, int End) CellsOf(int x, int z) =>
        (_firstCells[Layout.Column(x, z)], _firstCells[Layout.Column(x, z) + 1]);

    public int FirstCellOf(int x, int z) => _firstCells[Layout.Column(x, z)];

    /// <summary>None while the cell is blocked.</summary>
    public Patch? PatchOf(int cell) => _patches[Cells[cell].PatchNumber];

    /// <summary>The cell that one steps to across a side, or <see cref="Cell.None"/>.</summary>
    public int Neighbour(int cell, int side) => _neighbours.Of(Cells, cell, side);

    /// <summary>Numbers a new patch and makes it that of the cells it covers.</summary>
    public void Enter(Patch patch)
    {
        if (_freeNumbers.TryPop(out var number))
        {
            _patches[number] = patch;
        }
        else
        {
            number = _patches.Count;
            _patches.Add(patch);
        }

        patch.Number = number;
        for (var i = 0; i < patch.CellCount; i++)
            Cells[patch.CellOf(i)].PatchNumber = number;
    }

    /// <summary>Lets go of a patch that no cell names any longer.</summary>
    public void Release(Patch patch)
    {
        _patches[patch.Number] = null;
        _freeNumbers.Push(patch.Number);
    }

    /// <summary>The nearest floor straight above or below the point.</summary>
    public Spot? FindUnder(Vector3 point, float reach, AreaMask areas)
    {
        var (x, z, east, north) = Layout.Covering(point.XZ, point.XZ);
        if (x > east || z > north)
            return null;
        Spot? best = null;
        for (var (cell, end) = CellsOf(x, z); cell < end; cell++)
        {
            var distance = MathF.Abs(Cells[cell].Height - point.Y);
            if (distance <= reach && PatchOf(cell) is { } patch && areas.Contains(patch.Area))
                (best, reach) = (new Spot(patch, point with { Y = Cells[cell].Height }), distance);
        }

        return best;
    }

    public Spot? FindNearest(Vector3 point, float reach, AreaMask areas)
    {
        if (!point.AllFinite)
            return null;
        var best = FindUnder(point, reach, areas);
        if (best is { } under)
        {
            reach = MathF.Abs(under.Position.Y - point.Y);
            if (reach < CellSize)
                return under;
        }

        var (west, south, east, north) =
            _tileLayout.Covering(point.XZ - new Vector2(reach), point.XZ + new Vector2(reach));
        for (var z = south; z <= north; z++)
        {
            for (var x = west; x <= east; x++)
                SearchTile(_tiles[_tileLayout.Column(x, z)], point, areas, ref reach, ref best);
        }

        return best;
    }

    /// <summary>Blocks for good every cell to which one cannot walk from any of the places.</summary>
    public void KeepJoinedTo(IEnumerable<Vector3> places)
    {
        var joined = PatchesReachedFrom(places);
        foreach (ref var cell in Cells.AsSpan())
        {
            if (_patches[cell.PatchNumber] is { } patch && !joined.Contains(patch))
                (cell.Blockers, cell.PatchNumber) = (1, 0);
        }

        foreach (var tile in _tiles)
        {
            foreach (var patch in tile.Where(patch => !joined.Contains(patch)))
                Release(patch);
            tile.RemoveAll(patch => !joined.Contains(patch));
        }
    }

    /// <summary>Blocks the cells on which a walker would touch the shape, and lists them.</summary>
    public void Block(in Solid shape, List<int> blocked)
    {
        var (west, south, east, north) = Layout.Covering(shape.Bounds.Grown(_settings.Radius));
        for (var z = south; z <= north; z++)
        {
            for (var x = west; x <= east; x++)
            {
                for (var (cell, end) = CellsOf(x, z); cell < end; cell++)
                {
                    if (!Hinders(shape, Layout.Center(x, z), Cells[cell].Height))
                        continue;
                    Cells[cell].Blockers++;
                    blocked.Add(cell);
                    _staleTiles.Add(_tileLayout.Column(x / TileSize, z / TileSize));
                }
            }
        }
    }

    /// <summary>Frees the cells that <see cref="Block"/> listed, and empties the list.</summary>
    public void Unblock(List<int> blocked)
    {
        foreach (var cell in blocked)
        {
            Cells[cell].Blockers--;
            var (z, x) = Math.DivRem(ColumnOf(cell), Layout.Width);
            _staleTiles.Add(_tileLayout.Column(x / TileSize, z / TileSize));
        }

        blocked.Clear();
    }

    public void RebuildStaleTiles()
    {
        if (_staleTiles.Count == 0)
            return;
        SortedSet<int> touched = [];
        foreach (var tile in _staleTiles)
        {
            var (z, x) = Math.DivRem(tile, _tileLayout.Width);
            _builder.Build(x * TileSize, z * TileSize, _tiles[tile]);
            touched.UnionWith([tile, tile - 1, tile + 1, tile - _tileLayout.Width, tile + _tileLayout.Width]);
        }

        _staleTiles.Clear();
        foreach (var tile in touched.GetViewBetween(0, _tiles.Length - 1))
            _tiles[tile].ForEach(patch => patch.FindExits());
    }

    private HashSet<Patch> PatchesReachedFrom(IEnumerable<Vector3> places)
    {
        HashSet<Patch> reached =
            [.. places.Select(place => FindNearest(place, PlaceReach, AreaMask.All)?.Patch).OfType<Patch>()];
        for (Stack<Patch> frontier = new(reached); frontier.TryPop(out var patch);)
        {
            foreach (var exit in patch.Exits.Where(exit => reached.Add(exit.To)))
                frontier.Push(exit.To);
        }

        return reached;
    }

    private static void SearchTile(List<Patch> tile, Vector3 point, AreaMask areas, ref float reach, ref Spot? best)
    {
        var flat = point.XZ;
        foreach (var patch in tile)
        {
            if (!areas.Contains(patch.Area)
                || Vector2.Distance(flat, Vector2.ClampNative(flat, patch.Min, patch.Max)) > reach)
            {
                continue;
            }

            var nearest = patch.Nearest(point);
            if (Vector3.Distance(nearest, point) is var distance && distance <= reach)
                (best, reach) = (new Spot(patch, nearest), distance);
        }
    }

    private bool Hinders(in Solid shape, Vector2 center, float floor)
    {
        var walker = new Vector3(center.X, Math.Clamp(shape.Center.Y, floor, floor + _settings.Height), center.Y);
        var offset = shape.Nearest(walker) - walker;
        return MathF.Abs(offset.Y) < _settings.StepHeight && offset.XZ.Length() < _settings.Radius;
    }

    // The last column that starts at or before the cell; empty columns share their start with the next.
    private int ColumnOf(int cell)
    {
        var (low, high) = (0, Layout.Count);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = _firstCells[middle] <= cell ? (middle, high) : (low, middle);
        }

        return low;
    }
}
