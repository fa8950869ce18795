using System.Runtime.InteropServices;

namespace Kestrune.Engine.Navigation;

/// <summary>Turns a run of exits into corners, as a string pulled taut through them would lie.</summary>
internal sealed class CornerFinder(NavigationAreas costs)
{
    // A straight stretch that would pass this far above or below the ground gets a corner on it.
    private const float MostSag = 0.6f;

    // Turns are taken this wide, or the stretch between two could run exactly along an edge of the mesh.
    private const float Berth = 0.002f;

    // A walk that ends further than this above or below its goal is on another floor.
    private const float SameFloor = 0.4f;

    // A turn is needless when the walk straight past it costs at most this much more than the two walks through it.
    private const float NeedlessCost = 0.01f;

    private readonly List<Spot> _turns = new(64);
    private readonly List<bool> _turnsLeft = new(64);
    private readonly List<Vector3> _profile = new(256);

    /// <summary>Lets go of the patches of the last path.</summary>
    public void Forget() => _turns.Clear();

    public void Find(Spot start, List<Exit> route, Spot end, AreaMask areas, List<Vector3> corners)
    {
        var exits = CollectionsMarshal.AsSpan(route);
        var first = 0;
        for (var i = 0; i < exits.Length; i++)
        {
            if (!exits[i].IsLink)
                continue;
            var takeOff = new Spot(i > first ? exits[i - 1].To : start.Patch, exits[i].A);
            AddWalk(start, exits[first..i], takeOff, areas, corners);
            (start, first) = (new Spot(exits[i].To, exits[i].B), i + 1);
        }

        AddWalk(start, exits[first..], end, areas, corners);
        if (corners.Count == 1)
            corners.Add(end.Position);
    }

    /// <summary>Positive when the point lies to the left of the line from the apex through the rim.</summary>
    private static float Leftness(Vector3 apex, Vector3 rim, Vector3 point) =>
        Vector2.Cross((rim - apex).XZ, (point - apex).XZ);

    private static void Add(Vector3 corner, List<Vector3> corners)
    {
        if (corners.Count == 0 || !corners[^1].Approximately(corner))
            corners.Add(corner);
    }

    private static void AddSags(ReadOnlySpan<Vector3> profile, List<Vector3> corners)
    {
        var (from, to) = (profile[0], profile[^1]);
        var (worst, sag) = (0, MostSag);
        for (var i = 1; i < profile.Length - 1; i++)
        {
            var share = Vector2.Distance(from.XZ, profile[i].XZ) / Vector2.Distance(from.XZ, to.XZ);
            if (MathF.Abs(profile[i].Y - float.Lerp(from.Y, to.Y, share)) is var miss && miss > sag)
                (worst, sag) = (i, miss);
        }

        if (worst == 0)
            return;
        AddSags(profile[..(worst + 1)], corners);
        Add(profile[worst], corners);
        AddSags(profile[worst..], corners);
    }

    private void AddWalk(Spot start, ReadOnlySpan<Exit> exits, Spot end, AreaMask areas, List<Vector3> corners)
    {
        PullTaut(start, exits, end);
        WidenTurns(areas);
        DropNeedlessTurns(areas);
        Add(start.Position, corners);
        for (var i = 1; i < _turns.Count; i++)
        {
            Walk(_turns[i - 1], _turns[i], areas);
            AddSags(CollectionsMarshal.AsSpan(_profile), corners);
            Add(_turns[i].Position, corners);
        }
    }

    // The view ahead narrows from exit to exit; where one rim would cross the other, the string turns.
    private void PullTaut(Spot start, ReadOnlySpan<Exit> exits, Spot end)
    {
        _turns.Clear();
        _turnsLeft.Clear();
        _turns.Add(start);
        var (apex, left, right) = (start.Position, start.Position, start.Position);
        var (leftExit, rightExit) = (0, 0);
        for (var i = 0; i <= exits.Length; i++)
        {
            var (nextLeft, nextRight) = i < exits.Length ? (exits[i].A, exits[i].B) : (end.Position, end.Position);
            var turnsLeft = Leftness(apex, left, nextRight) > 0;
            if (turnsLeft || Leftness(apex, right, nextLeft) < 0)
            {
                (apex, i) = turnsLeft ? (left, leftExit) : (right, rightExit);
                left = right = apex;
                _turns.Add(new Spot(exits[i].To, apex));
                _turnsLeft.Add(turnsLeft);
                continue;
            }

            if (Leftness(apex, left, nextLeft) <= 0)
                (left, leftExit) = (nextLeft, i);
            if (Leftness(apex, right, nextRight) >= 0)
                (right, rightExit) = (nextRight, i);
        }

        _turns.Add(end);
    }

    private void WidenTurns(AreaMask areas)
    {
        var before = _turns[0].Position;
        for (var i = 1; i < _turns.Count - 1; i++)
        {
            var (turn, after) = (_turns[i].Position, _turns[i + 1].Position);
            var heading = ((turn - before).Flat.Normalized + (after - turn).Flat.Normalized).Normalized;
            var outward = Vector3.Cross(Vector3.Up, _turnsLeft[i - 1] ? heading : -heading);
            _turns[i] = StraightWalk.ToEnd(_turns[i], turn + outward * Berth, areas).Spot;
            before = turn;
        }
    }

    // The string also catches where patches meet in open ground.
    private void DropNeedlessTurns(AreaMask areas)
    {
        for (var i = 1; i < _turns.Count - 1; i++)
        {
            var (before, turn, after) = (_turns[i - 1], _turns[i], _turns[i + 1]);
            var direct = Walk(before, after, areas);
            if (float.IsInfinity(direct)
                || direct > Walk(before, turn, areas) + Walk(turn, after, areas) + NeedlessCost)
                continue;
            _turns.RemoveAt(i);
            i = Math.Max(i - 2, 0);
        }
    }

    /// <summary>Records the ground along a straight walk.</summary>
    /// <returns>Its cost; infinite when it is stopped or ends on another floor.</returns>
    private float Walk(Spot from, Spot to, AreaMask areas)
    {
        _profile.Clear();
        _profile.Add(from.Position);
        var walk = new StraightWalk(from, to.Position, areas);
        var cost = 0f;
        while (walk.Advance())
        {
            cost += Vector2.Distance(_profile[^1].XZ, walk.Spot.Position.XZ) * costs.CostOf(walk.Spot.Patch.Area);
            _profile.Add(walk.Spot.Position);
        }

        var hasArrived = walk.HasArrived && MathF.Abs(walk.Spot.Position.Y - to.Position.Y) < SameFloor;
        return hasArrived ? cost : float.PositiveInfinity;
    }
}
