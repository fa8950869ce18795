/*
 * Sends the body and fast data of a character through WriteState and takes them in through
 * ReadState. An arriving state sets the velocities and a target position and rotation, projected
 * ahead by the lag. Where the view isn't local, each fixed update moves that target on by the last
 * velocity and writes it to the body and the character. Nothing is moved until a valid state has
 * arrived.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// Streams a character's body from its owner; elsewhere, carries it on from the last state that arrived.
/// </summary>
public sealed class CharacterNetworkController : CharacterBaseController, IStreamedState
{
    private const float EXTRAPOLATION_AMOUNT_ON_SYNC = 0.25f;
    private const float MAX_LAG = 0.15f;
    private const float SMOOTHED_LAG_FACTOR = 0.1f;

    internal bool _teleportEnabled = false;
    internal float _teleportIfDistanceGreaterThan = 3;

    private NetworkView _networkView = null!;
    private RigidBody _rigidBody = null!;
    private Vector3 _networkPosition;
    private Vector3 _networkVelocity;
    private Quaternion _networkRotation;
    private float _lag;
    private SmoothedFloat _smoothedLag;

    public CharacterNetworkController()
    {
        DependsOnArenaComponent<RealtimeNetworkRoom>();
        lifecycle.onAwake += () =>
            (_networkView, _rigidBody) = (check(SceneObject.Get<NetworkView>()), check(SceneObject.Get<RigidBody>()));
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onFixedUpdate, HandleFixedUpdate);
            // Without this, the fixed update would go on carrying the character by the last
            // velocity received.
            lifecycle.Observe(character.events.clearPhysicsForces, () => _networkVelocity = Vector3.Zero);
        };
    }

    /// <summary>Whether any state has arrived.</summary>
    public bool CanSync { get; private set; }

    public void WriteState(IBinaryWriter writer)
    {
        // ReadState takes the values in exactly this order, so a field added or moved here must be
        // added or moved there too.
        writer.WriteVector3(_rigidBody.Position);
        writer.WriteQuaternion(_rigidBody.Rotation);
        writer.WriteVector3(_rigidBody.Velocity);
        writer.WriteVector3(_rigidBody.AngularVelocity);
        writer.WriteEnum(character.fastData.states);
        writer.WriteEnum(character.fastData.mode);
        writer.WriteFloat(character.fastData.angle);
        writer.WriteVector3(character.fastData.coneAttackDirection);
    }

    public void ReadState(IBinaryReader reader, float lag)
    {
        var (position, rotation) = (reader.NextVector3(), reader.NextQuaternion());
        var (velocity, angularVelocity) = (reader.NextVector3(), reader.NextVector3());
        // Initializers run in the order written, so these reads follow the stream; reordering them
        // would mix up the values.
        var fastData = new CharacterFastData
        {
            states = reader.NextEnum<CharacterFlags>(),
            mode = reader.NextEnum<CharacterAnimationBlenderMode>(),
            angle = reader.NextFloat(),
            coneAttackDirection = reader.NextVector3(),
        };

        // One value that is no number spoils any sum that it is in.
        var sum = position + velocity + angularVelocity + fastData.coneAttackDirection;
        // Tested before any field changes, so a dropped state leaves the previous one in force and
        // doesn't set CanSync.
        if (!float.IsFinite(sum.Length() + rotation.Length()))
        {
            softWarning($"Dropped a state of {character.displayName} that holds no numbers.", this);
            return;
        }

        CanSync = true;
        // Comes before the projections below, which read the _lag it updates.
        SampleLag(lag);
        if (_teleportEnabled && Vector3.Distance(_rigidBody.Position, position) > _teleportIfDistanceGreaterThan)
            _rigidBody.Position = position;

        _rigidBody.Velocity = _networkVelocity = velocity;
        _rigidBody.AngularVelocity = angularVelocity;
        // Only a quarter of the lag is projected: at a velocity of 4 and a lag of 0.1, the target
        // lies 0.1 units ahead. The rotation is projected by the whole lag.
        _networkPosition = position + velocity * EXTRAPOLATION_AMOUNT_ON_SYNC * _lag;
        _networkRotation = Quaternion.FromEuler(angularVelocity * _lag) * rotation;
        character.fastData = fastData;
    }

    private void SampleLag(float lag)
    {
        // A negative lag keeps the previous value, and a lag of 0.4 is cut to 0.15, which bounds
        // how far a state is projected.
        if (lag >= 0)
            _lag = MathF.Min(lag, MAX_LAG);

        // Scales the smoothed lag to a range of 0 to 1; a smoothed lag of 0.075 gives 0.5.
        character.smoothedLagFactor = Scalar.Clamp01(_smoothedLag.Sample(_lag, SMOOTHED_LAG_FACTOR) / MAX_LAG);
    }

    private void HandleFixedUpdate()
    {
        if (!CanSync || _networkView.isLocal)
            return;

        // The target accumulates here from step to step, until the next arriving state replaces
        // it.
        _networkPosition += _networkVelocity * Clock.FixedDelta;
        _rigidBody.Position = _networkPosition;
        // A rotation of almost zero length can't be normalized, so the identity stands in for it.
        _rigidBody.Rotation = _networkRotation.LengthSquared() > 1e-12f
            ? Quaternion.Normalize(_networkRotation)
            : Quaternion.Identity;
        character.UpdateSpacialInfo(_networkPosition, _rigidBody.Rotation, _rigidBody.Velocity);
    }
}
