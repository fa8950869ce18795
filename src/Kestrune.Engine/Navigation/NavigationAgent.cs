namespace Kestrune.Engine.Navigation;

/// <summary>Carries its object along a path at an even speed. It avoids no one.</summary>
public sealed class NavigationAgent : Behaviour
{
    // A path may run this far above or below the ground between its corners.
    private const float GroundReach = 1.5f;

    private readonly NavigationPath _path = new();
    private Vector3 _onPath;
    private int _next;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second at which it turns to face its way; 0 leaves the rotation alone.</summary>
    public float TurnSpeed { get; set; } = 540;

    public AreaMask Areas { get; set; } = AreaMask.All;
    public bool IsMoving => _next < _path.Corners.Length;
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Sets out from the mesh's nearest point for the one nearest the goal, however far off those are.
    /// </summary>
    public PathStatus GoTo(Vector3 goal)
    {
        Stop();
        var map = NavigationMap.Current;
        if (map.FindNearest(SceneObject.Position, float.MaxValue, Areas, out var start)
            && map.FindNearest(goal, float.MaxValue, Areas, out var end))
        {
            map.FindPath(start.Position, end.Position, Areas, _path);
        }

        _onPath = SceneObject.Position;
        return _path.Status;
    }

    public void Stop()
    {
        _path.Clear();
        (_next, Velocity) = (0, Vector3.Zero);
    }

    /// <summary>Stops, and stands at the position.</summary>
    public void Warp(Vector3 position)
    {
        Stop();
        SceneObject.Position = position;
    }

    protected override void OnUpdate()
    {
        if (!IsMoving)
            return;
        var from = _onPath;
        for (var stride = Speed * Clock.Delta; stride > 0 && IsMoving;)
        {
            var corner = _path.Corners[_next];
            var distance = Vector3.Distance(_onPath, corner);
            _onPath = Vector3.MoveTowards(_onPath, corner, stride);
            _next += distance <= stride ? 1 : 0;
            stride -= distance;
        }

        var heading = (_onPath - from).Normalized;
        Velocity = IsMoving ? heading * Speed : Vector3.Zero;
        SceneObject.Position = NavigationMap.Current.Grounded(_onPath, GroundReach);
        if (TurnSpeed > 0 && heading.Flat.Normalized != Vector3.Zero)
        {
            SceneObject.Rotation = Quaternion.RotateTowards(
                SceneObject.Rotation, Quaternion.Facing(heading.Flat), TurnSpeed * Clock.Delta);
        }
    }
}
