namespace Kestrune.Engine.Physics;

/// <summary>Moves the bodies and reports contacts and overlaps after the behaviours' fixed update.</summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private static bool _contactsPrepared;

    private readonly BodyMover _mover;

    public PhysicsWorld()
    {
        _mover = new BodyMover(Index, Matrix);
        Triggers = new TriggerTracker(Index, Matrix);
    }

    public static PhysicsWorld Current => World.Current.Get<PhysicsWorld>();

    /// <summary>
    /// Readies the contact tests for play, for a caller that can spare the time now, such as a loading screen: the
    /// first test between two shapes that overlap costs a frame or more. It changes no result.
    /// </summary>
    public static void PrepareContacts()
    {
        if (_contactsPrepared)
            return;
        _contactsPrepared = true;
        _ = Proximity.Prepare();
    }

    public override SystemOrder Order => SystemOrder.Physics;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public LayerMatrix Matrix { get; } = new();

    internal ColliderIndex Index { get; } = new();
    internal TriggerTracker Triggers { get; }
    internal List<RigidBody> Bodies { get; } = [];

    protected internal override void BeginFrame() => Interpolate(1);

    protected internal override void FixedStep()
    {
        foreach (var body in Bodies)
            body.Simulate(_mover, Gravity);
        Triggers.Step();
        _mover.DeliverContacts();
    }

    protected internal override void BeforeUpdate() => Interpolate(Clock.FixedStepFraction);

    private void Interpolate(float fraction)
    {
        foreach (var body in Bodies)
            body.Interpolate(fraction);
    }
}
