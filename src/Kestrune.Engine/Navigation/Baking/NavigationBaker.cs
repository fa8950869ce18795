/*
 * Turns scenery colliders into a grid of cells, one for each floor with enough headroom, so a
 * column may hold several. Bake rasterizes the solids into slabs, then runs the steps on one
 * private instance. Their order matters: FindFloors creates the cells that the others edit in
 * place, Paint sets areas that Trim reads, and Trim finds edges through the links that
 * JoinNeighbours makes. Cell indices stay fixed after FindFloors, which keeps the column ranges,
 * ceilings and links valid.
 */
namespace Kestrune.Engine.Navigation;

/// <summary>
/// Finds the floors among the slabs, joins those a step apart, and trims them by the walker's radius.
/// </summary>
internal sealed class NavigationBaker
{
    private const long MostColumns = 16_000_000;

    private readonly GroundGrid _layout;
    private readonly BakeSettings _settings;
    /// <summary>
    /// Cells of column c run from entry c up to, but not including, entry c + 1; the extra last
    /// entry closes the last column.
    /// </summary>
    private readonly int[] _firstCells;
    /// <summary>
    /// Runs parallel to the cells: the same index gives the underside of the next slab above that
    /// floor.
    /// </summary>
    private readonly List<float> _ceilings;
    private readonly Neighbourhood _neighbours = new();
    private Cell[] _cells = [];

    // Most columns hold one floor, so the lists start at that size and seldom grow.
    private NavigationBaker(GroundGrid layout, BakeSettings settings) =>
        (_layout, _settings, _firstCells, _ceilings) = (layout, settings, new int[layout.Count + 1], new(layout.Count));

    /// <returns>None when there is nothing to stand on.</returns>
    public static NavigationGrid? Bake(
        List<Collider> colliders, LayerMask layers, Bounds? limits, BakeSettings settings)
    {
        var sources = SceneryAmong(colliders);
        // Triggers and other layers add no ground, but they stay in the sources, since a trigger
        // volume may still paint an area.
        var solids = sources.FindAll(
            source => !source.Collider.IsTrigger && layers.Contains(source.Collider.SceneObject.Layer));
        if (solids.Count == 0)
            return null;

        var bounds = limits ?? solids.Select(solid => solid.Collider.Bounds).Aggregate((a, b) => a.Including(b));
        var layout = GroundGrid.Over(bounds, settings.CellSize);
        // Widened to long before multiplying, as the product could overflow an int. At 0.25 m
        // cells the limit is 4000 by 4000 columns, or 1 km square.
        if ((long)layout.Width * layout.Depth > MostColumns)
            throw new InvalidOperationException($"Scenery of {bounds.Size} m is too large to bake; set limits.");

        var field = new SlabField(layout, settings);
        var rasterizer = new Rasterizer(field, layout, settings);
        foreach (var (collider, area) in solids)
            rasterizer.Add(collider, area);

        var baker = new NavigationBaker(layout, settings);
        // The small margin keeps a floor level with the very top of the bounds from being lost to
        // rounding.
        baker.FindFloors(field, bounds.Grown(0.01f));
        foreach (var (collider, area) in sources)
        {
            if (collider is ConvexCollider { IsTrigger: true } volume && area != NavigationAreas.Walkable)
                baker.Paint(volume.Shape, area);
        }

        baker.JoinNeighbours();
        baker.Trim();
        return new NavigationGrid(layout, baker._firstCells, baker._cells, baker._neighbours, settings);
    }

    /// <summary>The running colliders that no body moves and no modifier hides, each with the area it marks.</summary>
    private static List<(Collider Collider, byte Area)> SceneryAmong(List<Collider> colliders) => colliders
        .Where(collider => collider is { IsRunning: true, Body: null })
        .Select(collider => (Collider: collider, Modifier: ModifierOf(collider)))
        .Where(source => source.Modifier is not { IsIgnored: true })
        .Select(source => (source.Collider, Area: (byte)(source.Modifier?.Area ?? NavigationAreas.Walkable)))
        .ToList();

    private static INavigationModifier? ModifierOf(Collider collider) =>
        collider.SceneObject.GetInParents<INavigationModifier>();

    private void FindFloors(SlabField field, Bounds bounds)
    {
        List<Cell> cells = new(_layout.Count);
        var (lowest, highest) = (bounds.Min.Y, bounds.Max.Y);
        for (var column = 0; column < _layout.Count; column++)
        {
            var slabs = field.Merged(column);
            for (var i = 0; i < slabs.Length; i++)
            {
                var (_, floor, area) = slabs[i];
                var ceiling = i + 1 < slabs.Length ? slabs[i + 1].Bottom : float.MaxValue;
                // A steep slab gives no floor itself, yet still serves as the ceiling of the one
                // below. At the default height of 0.5, a floor at 0 under a slab at 0.4 is
                // dropped.
                if (area == Slab.Steep || ceiling - floor < _settings.Height || floor < lowest || floor > highest)
                    continue;
                cells.Add(new Cell { Height = floor, Area = area });
                _ceilings.Add(ceiling);
            }

            // Written for empty columns too, giving them an empty range.
            _firstCells[column + 1] = cells.Count;
        }

        _cells = [.. cells];
    }

    private void Paint(in Solid volume, byte area)
    {
        var (west, south, east, north) = _layout.Covering(volume.Bounds.Grown(_settings.StepHeight));
        for (var z = south; z <= north; z++)
        {
            for (var x = west; x <= east; x++)
            {
                var column = _layout.Column(x, z);
                for (var cell = _firstCells[column]; cell < _firstCells[column + 1]; cell++)
                {
                    // Measured from the floor to the volume's nearest point, so a volume that
                    // hovers or ends within a step of the floor still marks it. Where volumes
                    // overlap, the later one wins.
                    var floor = _layout.Center(x, z).OnGround with { Y = _cells[cell].Height };
                    if (Vector3.Distance(volume.Nearest(floor), floor) <= _settings.StepHeight)
                        _cells[cell].Area = area;
                }
            }
        }
    }

    private void JoinNeighbours()
    {
        var slopeRise = _layout.CellSize * MathF.Tan(_settings.MaxSlope * Scalar.DegreesToRadians);
        // With the defaults, a cell of 0.25 at 45 degrees rises 0.25, equal to the step, so the
        // limit is 0.251.
        var mostRise = MathF.Max(_settings.StepHeight, slopeRise) + 1e-3f;
        for (var z = 0; z < _layout.Depth; z++)
        {
            for (var x = 0; x < _layout.Width; x++)
            {
                var column = _layout.Column(x, z);
                for (var cell = _firstCells[column]; cell < _firstCells[column + 1]; cell++)
                {
                    // Looking east and north is enough, because Join links both ways.
                    if (x + 1 < _layout.Width)
                        Join(cell, Cell.East, column + 1, mostRise);
                    if (z + 1 < _layout.Depth)
                        Join(cell, Cell.North, column + _layout.Width, mostRise);
                }
            }
        }
    }

    private void Join(int cell, int side, int column, float mostRise)
    {
        ref var here = ref _cells[cell];
        for (var other = _firstCells[column]; other < _firstCells[column + 1]; other++)
        {
            ref var there = ref _cells[other];
            // The opening between two cells is bounded by the lower ceiling and the higher floor.
            // Floors at 0 and 0.25 under ceilings at 0.6 and 2 each have room, but share only
            // 0.35, so they stay apart.
            var headroom = MathF.Min(_ceilings[cell], _ceilings[other]) - MathF.Max(here.Height, there.Height);
            if (MathF.Abs(here.Height - there.Height) > mostRise || headroom < _settings.Height)
                continue;
            _neighbours.Join(_cells, cell, side, other);
            _neighbours.Join(_cells, other, side + 2, cell);
            // Floors are stored from the bottom up, so the lowest that fits is taken.
            return;
        }
    }

    // Peels one cell at a time, with and without the diagonals in turn, which comes close to a circle. Peeled cells
    // stay in the grid with a blocker that nothing ever lifts.
    private void Trim()
    {
        foreach (ref var cell in _cells.AsSpan())
            cell.Blockers = (ushort)(cell.Area == NavigationAreas.NotWalkable ? 1 : 0);

        List<int> rim = [];
        // A radius of 0.7 over cells of 0.25 is 2.8, hence three rounds, the second with
        // diagonals.
        for (var round = 0; round < MathF.Round(_settings.Radius / _layout.CellSize); round++)
        {
            rim.Clear();
            for (var cell = 0; cell < _cells.Length; cell++)
            {
                if (IsOpen(cell) && IsOnRim(cell, diagonals: round % 2 == 1))
                    rim.Add(cell);
            }

            // Blocked only after the whole scan; blocking during it would make the next cell look
            // like rim and peel far more than one layer.
            foreach (var cell in rim)
                _cells[cell].Blockers = 1;
        }
    }

    private bool IsOpen(int cell) => cell != Cell.None && _cells[cell].Blockers == 0;

    private bool IsOnRim(int cell, bool diagonals)
    {
        for (var side = 0; side < 4; side++)
        {
            var next = _neighbours.Of(_cells, cell, side);
            // The diagonal is reached by a quarter turn from the neighbour, which must be tested
            // first, as it may be none.
            if (!IsOpen(next) || (diagonals && !IsOpen(_neighbours.Of(_cells, next, (side + 1) % 4))))
                return true;
        }

        return false;
    }
}
