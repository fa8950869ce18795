namespace Kestrune.Engine.Navigation;

/// <summary>Follows a straight line, as seen from above, from patch to patch.</summary>
internal struct StraightWalk(Spot start, Vector3 target, AreaMask areas)
{
    private const float Arrival = 1e-3f;

    private readonly Vector2 _origin = start.Position.XZ;
    private readonly Vector2 _line = target.XZ - start.Position.XZ;
    private Patch? _next = start.Patch;

    /// <summary>How far it has come, with the patch that it crossed last.</summary>
    public Spot Spot { get; private set; } = start;

    public bool HasArrived { get; private set; }

    public static StraightWalk ToEnd(Spot start, Vector3 target, AreaMask areas)
    {
        var walk = new StraightWalk(start, target, areas);
        while (walk.Advance())
            continue;
        return walk;
    }

    /// <summary>Crosses one patch, unless the walk is over.</summary>
    public bool Advance()
    {
        if (_next is not { } patch || !areas.Contains(patch.Area))
            return false;
        var across = Share(_line.X, (_line.X > 0 ? patch.Max.X : patch.Min.X) - _origin.X);
        var along = Share(_line.Y, (_line.Y > 0 ? patch.Max.Y : patch.Min.Y) - _origin.Y);
        var share = Scalar.Clamp01(MathF.Min(across, along));
        var point = _origin + _line * share;
        var side = across < along ? _line.X > 0 ? Cell.East : Cell.West : _line.Y > 0 ? Cell.North : Cell.South;

        Spot = new Spot(patch, patch.At(point));
        HasArrived = (1 - share) * _line.Length() < Arrival;
        _next = HasArrived ? null : patch.Beyond(side, point);
        return true;
    }

    private static float Share(float whole, float part) => MathF.Abs(whole) > 1e-5f ? part / whole : float.MaxValue;
}
