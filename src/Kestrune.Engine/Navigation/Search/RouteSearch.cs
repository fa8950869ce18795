using System.Runtime.InteropServices;

namespace Kestrune.Engine.Navigation;

/// <summary>Finds the cheapest run of exits from one spot to another, by A* over the patches.</summary>
internal sealed class RouteSearch(NavigationAreas costs)
{
    // Overrating what is left a little spares most of the search, for routes a few hundredths longer at worst.
    private const float Haste = 1.05f;

    private readonly PriorityQueue<Patch, float> _open = new(1024);
    private int _run;

    public List<Exit> Route { get; } = new(256);

    /// <summary>Lets go of the patches of the last search.</summary>
    public void Forget()
    {
        _open.Clear();
        Route.Clear();
    }

    /// <returns>Where the route ends: the goal, or else the nearest that one can get to it.</returns>
    public Spot Run(Spot start, Spot goal, AreaMask areas)
    {
        _run++;
        _open.Clear();
        start.Patch.Visit = new Visit { Run = _run, Entry = start.Position };
        _open.Enqueue(start.Patch, 0);

        var (end, shortfall) = (start, float.MaxValue);
        while (_open.TryDequeue(out var patch, out _))
        {
            if (patch == goal.Patch)
            {
                end = goal;
                break;
            }

            if (patch.Visit.IsClosed)
                continue;
            patch.Visit.IsClosed = true;
            var nearest = patch.Nearest(goal.Position);
            if (Vector3.DistanceSquared(nearest, goal.Position) is var distance && distance < shortfall)
                (end, shortfall) = (new Spot(patch, nearest), distance);
            Expand(patch, goal, areas);
        }

        Route.Clear();
        for (var patch = end.Patch; patch.Visit.From is { } from; patch = from)
            Route.Add(from.Exits[patch.Visit.Exit]);
        Route.Reverse();
        return end;
    }

    /// <summary>The point of an exit that makes the way from one point to another shortest.</summary>
    private static Vector3 BestCrossing(in Exit exit, Vector3 from, Vector3 to)
    {
        var (edge, near, far) = ((exit.B - exit.A).XZ, (from - exit.A).XZ, (to - exit.A).XZ);
        var (before, beyond) = (MathF.Abs(Vector2.Cross(edge, near)), MathF.Abs(Vector2.Cross(edge, far)));
        var aim = Vector2.Lerp(near, far, before / (before + beyond + 1e-6f));
        return Vector3.LerpClamped(exit.A, exit.B, Vector2.Dot(aim, edge) / edge.LengthSquared());
    }

    private void Expand(Patch patch, in Spot goal, AreaMask areas)
    {
        var (here, rate) = (patch.Visit.Entry, costs.CostOf(patch.Area));
        var exits = CollectionsMarshal.AsSpan(patch.Exits);
        for (var i = 0; i < exits.Length; i++)
        {
            ref var exit = ref exits[i];
            ref var visit = ref exit.To.Visit;
            var isKnown = visit.Run == _run;
            if ((isKnown && visit.IsClosed) || !areas.Contains(exit.To.Area)
                || !areas.Contains(exit.LinkArea ?? exit.To.Area))
            {
                continue;
            }

            var entry = exit.IsLink ? exit.B : BestCrossing(exit, here, goal.Position);
            var cost = patch.Visit.Cost + (exit.LinkArea is { } area
                ? Vector3.Distance(here, exit.A) * rate + Vector3.Distance(exit.A, exit.B) * costs.CostOf(area)
                : Vector3.Distance(here, entry) * rate);
            var left = Vector3.Distance(entry, goal.Position);
            var rank = cost + left * (exit.To == goal.Patch ? costs.CostOf(exit.To.Area) : Haste);
            if (isKnown && rank >= visit.Rank)
                continue;
            visit = new Visit { Run = _run, From = patch, Exit = i, Entry = entry, Cost = cost, Rank = rank };
            _open.Enqueue(exit.To, rank);
        }
    }

    /// <summary>How a run reached a patch. It is kept in the patch, and is stale when it is of another run.</summary>
    public struct Visit
    {
        public int Run;
        public Patch? From;
        public int Exit;
        public Vector3 Entry;
        public float Cost;
        public float Rank;
        public bool IsClosed;
    }
}
