namespace Kestrune.Engine.Physics;

/// <summary>
/// Moves its object by velocity, gravity and contacts, with the colliders on and below it. Contacts never spin it.
/// The object stands at the simulated position during fixed steps, and between the last two during updates.
/// Setting the object's position teleports the body.
/// </summary>
[ExecutionOrder(Collider.Order - 1)]
public sealed class RigidBody : Behaviour
{
    private const float SpinDamping = 2;

    private Vector3 _previous;
    private Vector3 _simulated;
    private Vector3 _shown;

    public float Mass { get; set; } = 1;
    public bool UsesGravity { get; set; } = true;

    /// <summary>Moved only by code: it stops other bodies, and nothing stops it.</summary>
    public bool IsKinematic { get; set; }

    public BodyLocks Locks { get; set; }

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>How fast it may be eased out of something that it was put into.</summary>
    public float MaxDepenetrationSpeed { get; set; } = 10;

    /// <summary>Does not include the changes that wait for the next step.</summary>
    public Vector3 Velocity
    {
        get;
        set => field = Finite(value);
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float MaxAngularSpeed { get; set; } = 7;

    /// <summary>
    /// Where the simulation has it; the object's own position is the smooth one. Setting it teleports.
    /// </summary>
    public Vector3 Position
    {
        get => IsRunning && SceneObject.Position == _shown ? _simulated : SceneObject.Position;
        set
        {
            SceneObject.Position = Finite(value);
            Settle();
        }
    }

    public Quaternion Rotation
    {
        get => SceneObject.Rotation;
        set => SceneObject.Rotation = value;
    }

    internal List<Collider> Colliders { get; } = [];
    internal Vector3 WaitingChange { get; private set; }
    internal bool IsFree => !IsKinematic && (Locks & BodyLocks.Position) == 0;

    /// <summary>
    /// Changes add up and take effect in the next step, so code that steers by velocity cannot undo them.
    /// </summary>
    public void AddVelocity(Vector3 change) => WaitingChange += Finite(change);

    internal void Simulate(BodyMover mover, Vector3 gravity)
    {
        NoticeTeleport();
        _previous = _simulated;
        Show(_simulated);
        if (IsFree)
        {
            var pull = UsesGravity ? gravity * Clock.FixedDelta : Vector3.Zero;
            Velocity = (Velocity + WaitingChange + pull) / (1 + Drag * Clock.FixedDelta);
            Show(_simulated += mover.Move(this));
        }
        else if (!IsKinematic)
        {
            Velocity = Vector3.Zero;
        }

        WaitingChange = Vector3.Zero;
        if (!IsKinematic && AngularVelocity != Vector3.Zero)
            Spin();
    }

    /// <summary>Puts the object part of the way from the step before last to the last one.</summary>
    internal void Interpolate(float fraction)
    {
        if (_previous == _simulated)
            return;
        NoticeTeleport();
        Show(fraction < 1 ? _previous + (_simulated - _previous) * fraction : _simulated);
    }

    protected override void OnEnable()
    {
        Settle();
        PhysicsWorld.Current.Bodies.Add(this);
        RefreshColliders();
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Current.Bodies.Remove(this);
        Velocity = AngularVelocity = WaitingChange = Vector3.Zero;
        RefreshColliders();
    }

    private static Vector3 Finite(Vector3 value) =>
        value.AllFinite ? value : throw new ArgumentException($"A body cannot take {value}.", nameof(value));

    private void RefreshColliders()
    {
        foreach (var collider in SceneObject.GetAllInChildren<Collider>())
            collider.FindBody();
    }

    private void NoticeTeleport()
    {
        if (SceneObject.Position != _shown)
            Settle();
    }

    private void Settle()
    {
        _previous = _simulated = _shown = SceneObject.Position;
    }

    private void Show(Vector3 position)
    {
        if (position == _shown)
            return;
        SceneObject.Position = position;
        _shown = SceneObject.Position;
    }

    private void Spin()
    {
        var (tilt, yaw) = (Locks.HasFlag(BodyLocks.Tilt) ? 0 : 1, Locks.HasFlag(BodyLocks.Yaw) ? 0 : 1);
        var spin = (AngularVelocity * new Vector3(tilt, yaw, tilt)).LimitedTo(MaxAngularSpeed);
        var degrees = spin.Length() * Clock.FixedDelta * Scalar.RadiansToDegrees;
        Rotation = Quaternion.Normalize(Quaternion.Around(spin, degrees) * Rotation);
        AngularVelocity = degrees < 1e-3f ? Vector3.Zero : spin / (1 + SpinDamping * Clock.FixedDelta);
    }
}
