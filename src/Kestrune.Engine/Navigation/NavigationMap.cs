namespace Kestrune.Engine.Navigation;

/// <summary>
/// Answers where one can walk. Queries make no garbage, and find nothing while no surface is running.
/// </summary>
public sealed class NavigationMap : EngineSystem
{
    // How far from the mesh the ends of a path or a ray, and those of a link, may lie.
    private const float QueryReach = 4;
    private const float LinkReach = 2;

    private readonly List<NavigationLink> _links = [];
    private readonly List<NavigationObstacle> _obstacles = [];
    private readonly List<Patch> _linked = [];
    private readonly List<Vector3> _rehearsed = [];
    private readonly RouteSearch _search;
    private readonly CornerFinder _corners;
    private NavigationGrid? _grid;
    private bool _linksAreStale;

    public NavigationMap()
    {
        _search = new RouteSearch(Areas);
        _corners = new CornerFinder(Areas);
    }

    public static NavigationMap Current => World.Current.Get<NavigationMap>();

    public override SystemOrder Order => SystemOrder.Navigation;

    public NavigationAreas Areas { get; } = new();

    public bool FindNearest(Vector3 point, float maxDistance, AreaMask areas, out NavigationHit hit)
    {
        var spot = Refreshed()?.FindNearest(point, maxDistance, areas);
        hit = spot?.SeenFrom(point) ?? default;
        return spot is not null;
    }

    /// <returns>Whether there is a path, complete or partial.</returns>
    public bool FindPath(Vector3 from, Vector3 to, AreaMask areas, NavigationPath path)
    {
        path.Clear();
        if (Refreshed() is not { } grid
            || grid.FindNearest(from, QueryReach, areas) is not { } start
            || grid.FindNearest(to, QueryReach, areas) is not { } goal)
        {
            return false;
        }

        var end = _search.Run(start, goal, areas);
        _corners.Find(start, _search.Route, end, areas, path.CornerList);
        path.Status = end.Patch == goal.Patch ? PathStatus.Complete : PathStatus.Partial;
        return true;
    }

    /// <summary>Walks straight towards a point as seen from above, on the floor where the walk starts.</summary>
    /// <param name="hit">Where the walk ended.</param>
    /// <returns>Whether an edge of the mesh stopped it, or it did not start near the mesh.</returns>
    public bool Raycast(Vector3 from, Vector3 to, AreaMask areas, out NavigationHit hit)
    {
        hit = new NavigationHit(from, NavigationAreas.NotWalkable, 0);
        if (Refreshed()?.FindNearest(from, QueryReach, areas) is not { } start)
            return true;
        var walk = StraightWalk.ToEnd(start, to, areas);
        hit = walk.Spot.SeenFrom(from);
        return !walk.HasArrived;
    }

    /// <summary>A copy of the mesh, with three indices for each triangle.</summary>
    public (Vector3[] Vertices, int[] Indices) Triangulate()
    {
        Vector3[] vertices = [.. Refreshed()?.Patches.SelectMany(patch => patch.Outline) ?? []];
        int[] quad = [0, 1, 2, 0, 2, 3];
        return (vertices, [.. Enumerable.Range(0, vertices.Length / 4 * 6).Select(i => i / 6 * 4 + quad[i % 6])]);
    }

    /// <summary>The point at the height of the mesh straight above or below it, if any is within reach.</summary>
    internal Vector3 Grounded(Vector3 point, float reach) =>
        Refreshed()?.FindUnder(point, reach, AreaMask.All)?.Position ?? point;

    internal void Use(NavigationGrid? grid)
    {
        // What the last queries found lies on the old ground; kept, it would keep that ground alive.
        DetachLinks();
        _search.Forget();
        _corners.Forget();
        (_grid, _linksAreStale) = (grid, true);
        foreach (var obstacle in _obstacles)
            Forget(obstacle);
        if (grid is not null)
            Rehearse();
    }

    /// <summary>
    /// Searches once across new ground, and forgets what it found. The search's queue and lists hold the mesh's own
    /// values, and the runtime compiles code for them on their first use: done as the ground is baked, that happens
    /// while its scene opens, and not in the frame in which the first walker sets off.
    /// </summary>
    private void Rehearse()
    {
        if (Refreshed() is not { } grid || grid.Patches.FirstOrDefault() is not { } first)
            return;
        var last = grid.Patches.Last();
        var start = new Spot(first, first.Nearest(first.At(first.Min)));
        var end = _search.Run(start, new Spot(last, last.Nearest(last.At(last.Min))), AreaMask.All);
        _corners.Find(start, _search.Route, end, AreaMask.All, _rehearsed);
        _rehearsed.Clear();
        _search.Forget();
        _corners.Forget();
    }

    internal void Drop(NavigationGrid? grid)
    {
        if (_grid == grid)
            Use(null);
    }

    internal void Add(NavigationObstacle obstacle) => _obstacles.Add(obstacle);

    internal void Remove(NavigationObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        _grid?.Unblock(obstacle.Cut);
        _linksAreStale = true;
        Forget(obstacle);
    }

    internal void Add(NavigationLink link)
    {
        _links.Add(link);
        _linksAreStale = true;
    }

    internal void Remove(NavigationLink link) => _linksAreStale |= _links.Remove(link);

    private static void Forget(NavigationObstacle obstacle)
    {
        obstacle.Cut.Clear();
        obstacle.IsCut = false;
    }

    // Changes wait for the next query, so a wall of many segments rebuilds its ground once.
    private NavigationGrid? Refreshed()
    {
        if (_grid is null)
            return null;
        foreach (var obstacle in _obstacles)
            _linksAreStale |= obstacle.CutInto(_grid);
        if (_linksAreStale)
        {
            _grid.RebuildStaleTiles();
            AttachLinks(_grid);
        }

        return _grid;
    }

    private void DetachLinks()
    {
        foreach (var patch in _linked)
            patch.Exits.RemoveAll(static exit => exit.IsLink);
        _linked.Clear();
    }

    private void AttachLinks(NavigationGrid grid)
    {
        DetachLinks();
        _linksAreStale = false;
        foreach (var link in _links)
        {
            if (grid.FindNearest(link.Start.Position, LinkReach, AreaMask.All) is not { } start
                || grid.FindNearest(link.End.Position, LinkReach, AreaMask.All) is not { } end)
            {
                continue;
            }

            Attach(start, end, link.Area);
            if (!link.IsOneWay)
                Attach(end, start, link.Area);
        }
    }

    private void Attach(Spot from, Spot to, int area)
    {
        from.Patch.Exits.Add(new Exit(to.Patch, from.Position, to.Position, area));
        _linked.Add(from.Patch);
    }
}
