/*
 * Looks up the body and collider first, because the later handlers use them, then sizes them from
 * the definition, then subscribes to the character's events. In each fixed step the owner's peer
 * applies the vertical impulse and steers by adding the missing horizontal velocity, and then
 * every peer caps the speed. In each update the owner turns the body and sets its friction before
 * the pose and velocity are copied into the character. Grounding ties the steps together: it
 * decides the friction, the wall handling in the air and when the cap on rising speed drops back.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// Steers a character's rigid body on its owner's peer, and on every peer copies the body's state into the model.
/// </summary>
public sealed class CharacterPhysicsController : CharacterSubcontroller
{
    public const float MAX_HORIZONTAL_SPEED = 15;
    private const float DEFAULT_MAX_VERTICAL_POSITIVE_SPEED = 2;
    private const float MAX_DEPENETRATION_VELOCITY = 2;
    private const float MAX_ANGULAR_VELOCITY = 2;
    /// <summary>
    /// At or below this flat length a direction is too short to aim by, so the body keeps its
    /// facing.
    /// </summary>
    private const float MIN_MAGNITUDE_FOR_DIRECTION_CHANGE_ROTATION = 0.01f;

    private readonly SceneObject _gameObject;
    private RigidBody _rigidBody = null!;
    private CapsuleCollider _capsuleCollider = null!;

    /// <summary>
    /// Low on the ground, so that a ramp or a shove launches nobody; raised for the flight after an impulse.
    /// </summary>
    private float _maxVerticalPositiveSpeed = DEFAULT_MAX_VERTICAL_POSITIVE_SPEED;

    /// <summary>
    /// The layer to put back when ghosting ends; null while the character is not a ghost.
    /// </summary>
    private int? _preGhostLayer;

    public CharacterPhysicsController(
        Lifecycle lifecycle, Game game, Arena arena, Character character, SceneObject gameObject)
        : base(lifecycle, game, arena, character)
    {
        _gameObject = gameObject;
        lifecycle.onCacheReferences += HandleCacheReferences;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// What is left of a change of velocity that pushes into a wall: its share along the wall's horizontal tangent.
    /// The more a wall leans, the shorter that tangent, so a slanted face slows the slide more than an upright one.
    /// </summary>
    internal static Vector3 AlongWall(Vector3 change, Vector3 normalSum)
    {
        // The normal is scaled to length 1 before it is flattened, so a leaning wall leaves less
        // than 1. For the unit normal (0.8, 0.6, 0), away is (0.8, 0, 0) and the tangent (0, 0,
        // 0.8); a change of (-5, 0, 5) then becomes (0, 0, 3.2), where an upright wall would leave
        // (0, 0, 5).
        var away = normalSum.Normalized.Flat;
        // A tiny sum means no contact, or opposed walls that cancel out, and gives no usable
        // direction. A dot product of zero or more means the change does not push into the wall,
        // so it passes whole.
        if (normalSum.LengthSquared() <= 0.1f || Vector3.Dot(change, away) >= 0)
            return change;
        var tangent = new Vector3(-away.Z, 0, away.X);
        return tangent * Vector3.Dot(change, tangent);
    }

    private void HandleCacheReferences()
    {
        _rigidBody = check(_gameObject.Get<RigidBody>());
        _capsuleCollider = check(_gameObject.Get<CapsuleCollider>());
    }

    private void HandleInitialize()
    {
        var physics = character.unmodifiedDefinition.physics;
        _rigidBody.MaxDepenetrationSpeed = MAX_DEPENETRATION_VELOCITY;
        _rigidBody.MaxAngularSpeed = MAX_ANGULAR_VELOCITY;
        _rigidBody.IsKinematic = physics.isKinematic;
        _capsuleCollider.Radius = character.modifiedDefinition.physics.radius;
        _capsuleCollider.Height = physics.height;
        // Half the height up, so that the capsule's foot sits at the object's origin: a height of
        // 2 puts the centre at 1.
        _capsuleCollider.Center = Vector3.Up * physics.height / 2;

        // Whoever hears that the character is set up must find it where it spawned, not gliding in from the origin.
        UpdateSpacialInfo();
        character.UpdateSmoothedSpacialInfo(character.position, character.rotation);
        character.fastData.coneAttackDirection = character.forward;
    }

    private void HandleObserve()
    {
        var events = character.events;
        lifecycle.Observe(events.onFixedUpdate, HandleFixedUpdate);

        // Early: the smoothing, the puppet and the camera then all follow this frame's position.
        lifecycle.Observe(events.onUpdate, HandleUpdate, order: EventExecutionOrder.Early);
        // Repeated after the updates, so that velocity added since the last fixed step, for
        // instance by onAddImpulse, is capped too.
        lifecycle.Observe(events.onLateUpdate, LimitSpeed);
        lifecycle.Observe(events.onAddImpulse, HandleAddImpulse);
        lifecycle.Observe(events.onPerformRotation, RotateTowards);
        lifecycle.Observe(events.onPerformTeleport, HandleTeleport);
        lifecycle.Observe(events.clearPhysicsForces, () => SetVelocity(Vector3.Zero));
        lifecycle.Observe(events.onReset, HandleReset);
        lifecycle.Observe(events.onChangeLayer, HandleChangeLayer);
        lifecycle.Observe(events.onPostModifyDefinition, HandlePostModifyDefinition);
        lifecycle.Observe(events.onSetCollision, HandleSetCollision);
        lifecycle.Observe(events.onSetGhostCollision, HandleSetGhostCollision);
        lifecycle.Observe(character.health.events.onDeath, () => character.ChangeLayer(PhysicsLayer.deadCharacters));
        lifecycle.Observe(character.grounding.onGroundingChanged, HandleGroundingChanged);
    }

    private void HandleFixedUpdate()
    {
        if (character.isLocal)
        {
            // The impulse goes first because it raises the cap that LimitSpeed applies at the end
            // of this step; Steer changes horizontal velocity and leaves the rise alone.
            ApplyVerticalImpulse(character.VerticalImpulse);
            Steer();
        }

        LimitSpeed();
    }

    private void ApplyVerticalImpulse(float impulse)
    {
        if (impulse == 0)
            return;

        // Max keeps a weaker impulse in mid-flight from lowering the cap. The vertical velocity is
        // then cleared, so a fall does not eat into the impulse: at -4 with an impulse of 6, the
        // body leaves at 6, not 2.
        _maxVerticalPositiveSpeed = MathF.Max(_maxVerticalPositiveSpeed, impulse);
        SetVelocity(_rigidBody.Velocity.Flat);
        _rigidBody.AddVelocity(Vector3.Up * impulse);
        _capsuleCollider.Friction = Friction.None;
    }

    private void Steer()
    {
        var direction = character.isMovementDisabled ? Vector3.Zero : character.input.movementDirectionNormalized;
        var speed = character.deets.GetTotalCalculated(CharacterDeetType.MovementSpeed);
        // The cap comes before the backward factor, so aiming behind slows even a character above
        // the cap: a speed of 20 with a factor of 0.5 gives 7.5, not 10.
        var desired = (direction * speed).LimitedTo(MAX_HORIZONTAL_SPEED);
        if (character.fastData.isAimingConeBehind)
            desired *= game.environmentalData.backwardSpeedPercentage;

        // The whole difference is added in one step, so without input the body stops at once. Flat
        // leaves falling and rising alone: at (3, -2, 0) with no input the change is (-3, 0, 0).
        var change = (desired - _rigidBody.Velocity).Flat;
        // Adding a NaN or infinite change would spoil the velocity for all later steps, so this
        // step clears the velocity and skips steering.
        if (!change.AllFinite)
        {
            softWarning($"invalid vector detected => {change}");
            SetVelocity(Vector3.Zero);
            return;
        }

        _rigidBody.AddVelocity(
            character.grounding.grounded ? change : AlongWall(change, character.ActiveCollisionNormalSum));
    }

    private void LimitSpeed()
    {
        var velocity = _rigidBody.Velocity;
        // Falling is not capped: (20, -30, 0) becomes (15, -30, 0).
        SetVelocity(velocity.Flat.LimitedTo(MAX_HORIZONTAL_SPEED) with
        {
            Y = MathF.Min(velocity.Y, _maxVerticalPositiveSpeed),
        });
    }

    private void HandleUpdate()
    {
        if (character.isLocal)
        {
            if (!character.modifiedDefinition.movement.rotationDisabled)
                RotateTowards(character.input.movementDirection);

            // Skipped in the air, where it would overwrite the frictionless setting made when the
            // ground was left.
            if (game.environmentalData.noFrictionWhenMoving && character.grounding.grounded)
                _capsuleCollider.Friction = FrictionFor(character.input.movementDirection.Length());
        }

        UpdateSpacialInfo();
    }

    /// <summary>
    /// The fourth root makes friction drop quickly at a slight push: a stick of 0 keeps all of it,
    /// 0.0625 half, and 1 or more none.
    /// </summary>
    private static Friction FrictionFor(float stick) =>
        new(Friction.Ordinary.Coefficient * Scalar.Clamp01(1 - MathF.Pow(stick, 0.25f)), FrictionBlend.Minimum);

    // The object's position, unlike the body's, runs smoothly between the fixed steps.
    private void UpdateSpacialInfo() =>
        character.UpdateSpacialInfo(_gameObject.Position, _rigidBody.Rotation, _rigidBody.Velocity);

    /// <summary>
    /// Flattening keeps the body upright. The rotationDisabled test sits in HandleUpdate, so a turn
    /// asked for through onPerformRotation still happens.
    /// </summary>
    private void RotateTowards(Vector3 direction)
    {
        if (direction.Flat.Length() > MIN_MAGNITUDE_FOR_DIRECTION_CHANGE_ROTATION)
            _rigidBody.Rotation = Quaternion.Facing(direction.Flat);
    }

    /// <summary>
    /// Does not raise the vertical cap, so an upward shove of 6 from the ground is cut to 2 by the
    /// next LimitSpeed.
    /// </summary>
    private void HandleAddImpulse(Vector3 impulse)
    {
        if (character.isLocal)
            _rigidBody.AddVelocity(impulse);
    }

    private void HandleTeleport(Vector3 position)
    {
        _rigidBody.Position = position;
        SetVelocity(Vector3.Zero);
    }

    private void HandleReset()
    {
        // Undoes the move to the dead characters' layer made by onDeath.
        character.ChangeLayer(PhysicsLayer.characters);
        _rigidBody.Velocity = Vector3.Zero;
    }

    private void HandleChangeLayer(PhysicsLayer layer) => _gameObject.Layer = layer.LayerInt;

    private void HandlePostModifyDefinition(CharacterDefinition definition)
    {
        if (arena.quitting)
            return;

        _rigidBody.IsKinematic = definition.physics.isKinematic;
        _capsuleCollider.Radius = definition.physics.radius;
    }

    private void HandleSetCollision(bool isEnabled)
    {
        // With its collider off the body would drop through the floor, so it is locked in place as
        // well.
        _rigidBody.Locks = isEnabled ? BodyLocks.Tilt : BodyLocks.All;
        _capsuleCollider.Enabled = isEnabled;
    }

    private void HandleSetGhostCollision(bool isGhost)
    {
        if (isGhost)
        {
            // A repeated request must not save the ghost layer as the one to return to, so the
            // first saved value stands.
            _preGhostLayer ??= _gameObject.Layer;
            _gameObject.Layer = PhysicsLayer.invisibleCharacters.LayerInt;
        }
        else if (_preGhostLayer is { } layer)
        {
            (_gameObject.Layer, _preGhostLayer) = (layer, null);
        }
    }

    private void HandleGroundingChanged(bool grounded)
    {
        _capsuleCollider.Friction = grounded ? Friction.Ordinary : Friction.None;
        // Lowered on landing and not on take-off, so the cap raised by a vertical impulse lasts
        // through the flight.
        if (grounded)
            _maxVerticalPositiveSpeed = DEFAULT_MAX_VERTICAL_POSITIVE_SPEED;
    }

    /// <summary>
    /// Does nothing for a kinematic body, which is not driven by velocity.
    /// </summary>
    private void SetVelocity(Vector3 velocity)
    {
        if (!character.modifiedDefinition.physics.isKinematic)
            _rigidBody.Velocity = velocity;
    }
}
