namespace Kestrune.Core.Model;

/// <summary>Whether a character stands on walkable ground. Only its owner checks; elsewhere it always does.</summary>
public sealed class CharacterGrounding : CharacterComponent
{
    public const float MAX_GROUNDED_ANGLE = 45.01f;
    public const float SPHERE_RADIUS = 0.4f;
    public const float VERTICAL_IMPULSE_INITIATED_DURATION = 0.1f;
    public const float AIRBORNE_DISTANCE_FOR_VISUALS_THRESHOLD = 1.5f;

    /// <summary>How far the probe travels before it is level with the feet, with a little to spare.</summary>
    private const float TOUCHING_DISTANCE = SPHERE_RADIUS + 0.08f;

    private static readonly float CosMaxGroundedAngle = MathF.Cos(MAX_GROUNDED_ANGLE * Scalar.DegreesToRadians);

    public Event<bool> onGroundingChanged = new("CharacterGrounding.onGroundingChanged");

    private const float ProbeReach = 2 * SPHERE_RADIUS;

    private readonly Airborne _airborneState;

    // A character that has not moved, among ground that has not changed, stands where it stood.
    private Probe _lastProbe;

    /// <summary>In a flight that an impulse began, or a fall long enough to look like one.</summary>
    private bool _isAirborne;

    private float _lastVerticalImpulseTime = float.NegativeInfinity;

    public CharacterGrounding(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        _airborneState = character.components.Add(new Airborne(game, arena, character));
        DependsOnNotCharacterComponent<Death>();
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += ForceGrounded;
        lifecycle.onDisable += ForceGrounded;
    }

    public bool grounded => !_airborneState.enabled;
    public Vector3 groundNormal { get; private set; } = Vector3.Up;
    public float maxVerticalDistanceWhileAirborne { get; private set; }

    public bool deliberateVerticalMotionInitiated =>
        SyncedTime.time - _lastVerticalImpulseTime < VERTICAL_IMPULSE_INITIATED_DURATION;

    public static bool IsWalkable(Vector3 normal) => normal.Y > CosMaxGroundedAngle;

    public static bool GroundingAllowed(float hitDistance, float verticalVelocity) =>
        hitDistance + 0.1f * verticalVelocity <= 0 && verticalVelocity <= 0;

    public bool DoShowAirborneVisuals() =>
        _isAirborne |= !grounded && maxVerticalDistanceWhileAirborne >= AIRBORNE_DISTANCE_FOR_VISUALS_THRESHOLD;

    public void UpdateAirborneDistances(bool newGrounded, float hitDistance) =>
        maxVerticalDistanceWhileAirborne = newGrounded ? 0 : MathF.Max(hitDistance, 0);

    /// <summary>Enabling everything in the character's container switches the marker on along with the rest.</summary>
    internal void ForceGrounded()
    {
        _isAirborne = false;
        SetGrounded(true);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onLocalChanged, _ => lifecycle.Reobserve());
        lifecycle.Observe(character.events.onFullyInitialized, ForceGrounded);
        if (isLocal)
            lifecycle.Observe(arena.events.onFixedUpdate, ProcessGroundingCheck);
    }

    private void ProcessGroundingCheck()
    {
        if (character.VerticalImpulse != 0)
        {
            _isAirborne = true;
            _lastVerticalImpulseTime = SyncedTime.time;
            SetGrounded(false);
        }

        if (deliberateVerticalMotionInitiated)
            return;

        var newGrounded = DetermineGroundedness(out var hitDistance, out var normal);
        groundNormal = normal;
        UpdateAirborneDistances(newGrounded, hitDistance);
        SetGrounded(newGrounded);
    }

    private bool DetermineGroundedness(out float hitDistance, out Vector3 normal)
    {
        // The model's position is a frame old; the object's is this step's.
        var found = ProbeGround(character.transform.Position + Vector3.Up * ProbeReach, out hitDistance, out normal);

        var verticalVelocity = character.velocity.Y;
        if (!found || !IsWalkable(normal))
        {
            _isAirborne &= !GroundingAllowed(hitDistance, verticalVelocity);
            return false;
        }

        // Feet on the ground end a flight even while rising, or a jump onto a ramp would last to its top.
        _isAirborne &= verticalVelocity > 0 && hitDistance > TOUCHING_DISTANCE;
        return !_isAirborne;
    }

    /// <summary>Casts the probe down from the start given, unless it was cast from there on unchanged ground.</summary>
    private bool ProbeGround(Vector3 start, out float hitDistance, out Vector3 normal)
    {
        var world = PhysicsWorld.Current;
        var layers = new LayerMask(PhysicsLayer.groundingLayers.LayerInt);
        var changes = world.ChangesOn(layers);
        if (world != _lastProbe.world || changes != _lastProbe.changes || !SameBits(start, _lastProbe.start))
        {
            var found = world.SphereCast(new Ray(start, Vector3.Down), SPHERE_RADIUS, ProbeReach, layers, out var hit);
            var (distance, hitNormal) = found ? (hit.Distance, hit.Normal) : (float.MaxValue, Vector3.Up);
            _lastProbe = new(world, changes, start, found, distance, hitNormal);
        }

        (hitDistance, normal) = (_lastProbe.distance, _lastProbe.normal);
        return _lastProbe.found;
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private void SetGrounded(bool value)
    {
        if (_airborneState.TrySetEnabled(!value))
            onGroundingChanged.Invoke(value);
    }

    private readonly record struct Probe(
        PhysicsWorld? world, long changes, Vector3 start, bool found, float distance, Vector3 normal);
}
