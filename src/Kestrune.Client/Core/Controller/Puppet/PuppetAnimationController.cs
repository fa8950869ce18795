/*
 * Translates a character's state into animator parameters and rig rotations. HandleInitialize
 * builds the timelines, HandleObserve subscribes to ladder, character, health and match events,
 * and HandleUpdate does the work of each frame. Within an update the body turns first, then
 * movement is sampled, then attacks and casts pick their timeline state from the result. Events
 * that break off an action, such as death, a ladder or the end of the match, clear the attack and
 * cast flags through ResetAnimations.
 */
using Kestrune.FeatureLadder.Model;

namespace Kestrune.Core.Controller;

/// <summary>
/// Drives a puppet's animator and rig from its character. Attacks and casts play over that, on a timeline.
/// </summary>
public sealed partial class PuppetAnimationController : CharacterBaseController
{
    private const float MIN_LERP_FACTOR = 10;
    private const float MAX_LERP_FACTOR = 15;
    private const float TRANSITION_TO_ATTACK_READY_SPEED = 10;
    private const float Standstill = 0.01f;

    /// <summary>Turned to face the aim.</summary>
    public SceneObject upperBodyLocator = null!;

    public SceneObject defaultSkin = null!;
    public Animator primaryAnimator = null!;
    public AnimationRiggerController? animationRiggerController;

    private LadderClimber _ladderClimber = null!;
    private UpperBodyRotation? _upperBodyRotationComponent;
    private SmoothedFloat _smoothedMovementMultipler;
    private SmoothedFloat _smoothedForwardMotion;
    private SmoothedFloat _attackReadyWeightSmoothed;
    private Vector3 _coneAttackDirection;

    public PuppetAnimationController()
    {
        lifecycle.AddDependency<UpperBodyRotation>(rotation => _upperBodyRotationComponent = rotation);
        lifecycle.AddDependency<LadderClimber>(climber => _ladderClimber = climber);
        DependsOnArenaComponent<Match>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        // The event is static, so a puppet that stayed subscribed would be kept in memory and
        // still be called.
        lifecycle.onEnable += () => FeaturesToggled.OnFeaturesToggledChanged += HandleFeatureToggled;
        lifecycle.onDisable += () => FeaturesToggled.OnFeaturesToggledChanged -= HandleFeatureToggled;
    }

    public bool casting => character.fastData.isCasting;
    /// <summary>
    /// True when the aim is more than 90 degrees off the body's front. At exactly 90 the dot
    /// product is 0, and the aim still counts as ahead.
    /// </summary>
    public bool isBehindCone => character is not null && Vector3.Dot(character.forward, _coneAttackDirection) < 0;
    public bool attackReady => _upperBodyRotationComponent?.inAttackReadyState == true;
    public bool moving { get; private set; }

    /// <summary>From the animator, whose parameters the owner streams to the other peers.</summary>
    public bool airborne =>
        primaryAnimator.GetBool(PuppetParameters.Jump) || primaryAnimator.GetBool(PuppetParameters.Airborne);

    /// <summary>The share of its top speed, negative while it backs away from its aim.</summary>
    public float forwardMotion { get; private set; }

    private PrimaryAttackType attackType => character.unmodifiedDefinition.attack.attackType;

    // A driver that never aims, such as a patrol, would otherwise walk backwards half of the time.
    private Vector3 freeLookDirection => character.input is { isAimingConeAttack: false, hasMovement: true }
        ? character.forward
        : character.fastData.coneAttackDirection;

    internal void HandleClimbLadder(bool isOneWay, bool isClimbing, Character climber)
    {
        primaryAnimator.SetBool(PuppetParameters.ClimbingLadder, !isOneWay);
        primaryAnimator.SetBool(PuppetParameters.Zipline, isOneWay);
        primaryAnimator.SetFloat(PuppetParameters.ClimbingMultiplier, isClimbing ? 1 : -1);
        ResetAnimations();
        // Cleared so that the smoothing does not carry the values from before the climb onto the
        // ladder.
        _smoothedMovementMultipler = _smoothedForwardMotion = _attackReadyWeightSmoothed = default;

        // The chest takes an angle from the hero's own front: its yaw would twist it round until the next update.
        animationRiggerController?.SetUpperBodyRotation(0, isAttacking: false, isCasting: false, moving);
    }

    /// <summary>
    /// Both are cleared because the event does not tell a ladder from a zipline.
    /// </summary>
    internal void HandleLeaveLadder(bool isGoingUp, Character climber)
    {
        primaryAnimator.SetBool(PuppetParameters.ClimbingLadder, false);
        primaryAnimator.SetBool(PuppetParameters.Zipline, false);
    }

    private void HandleInitialize()
    {
        // The event reports changes only, so the current setting is applied by hand.
        HandleFeatureToggled(FeaturesToggled.EnemiesAnimations);
        BuildTimelines();
        // A remote puppet's aim is blended from its last value, and the field begins as a zero
        // vector, so it is given the body's front to start from.
        _coneAttackDirection = character.forward;
        animationRiggerController?.SetDead(false);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_ladderClimber.onClimbLadder, HandleClimbLadder);
        lifecycle.Observe(_ladderClimber.onLeaveLadder, HandleLeaveLadder);
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        lifecycle.Observe(character.events.onFixedUpdate, HandleFixedUpdate);
        lifecycle.Observe(character.events.onEnterPrimaryAttackStage, HandleAttackStage);
        lifecycle.Observe(character.events.onAttackInterrupted, HandleAttackInterrupted);
        lifecycle.Observe(character.health.events.onDeath, HandleDeath);
        lifecycle.Observe(character.health.events.onResurrect, () => SetDead(false));
        lifecycle.Observe(character.grounding.onGroundingChanged, _ => UpdateAirborne());
        // Both kinds of result go to one handler, so whichever comes last decides Win.
        lifecycle.Observe(arena.match.events.onPostGetResultsUnsynced, HandleMatchOver);
        lifecycle.Observe(arena.match.events.onPostGetResultsSynced, HandleMatchOver);
    }

    private void HandleFeatureToggled(ToggleableFeature feature)
    {
        if (feature == FeaturesToggled.EnemiesAnimations && !character.isLocalHumanPlayer)
            primaryAnimator.Enabled = feature.isOn;
    }

    private void HandleUpdate()
    {
        if (!FeaturesToggled.EnemiesAnimations.isOn)
            return;

        // Without a tracker the puppet animates. A disabled animator skips the rest, so the attack
        // and cast states stand still as well.
        primaryAnimator.Enabled = arena.animAreaTracker?.ShouldAnimate(character) ?? true;
        if (!primaryAnimator.Enabled)
            return;

        // Comes before UpdateMovement, which signs the motion by isBehindCone and so needs this
        // update's aim. The rig, in turn, is given the value of moving from the update before.
        UpdateBodyRotations();
        var readiness = _attackReadyWeightSmoothed.Sample(
            attackReady ? 1 : 0, SyncedTime.deltaT * TRANSITION_TO_ATTACK_READY_SPEED);
        primaryAnimator.SetFloat(PuppetParameters.CombatReady, readiness);
        UpdateMovement();
        SetDead(character.health.isDead);
        UpdateAttackAndCast();
    }

    private void UpdateBodyRotations()
    {
        // A local character's aim is taken at once. A remote one's closes at least half the gap
        // per update, as the weight never falls below 0.5: a gap of 1 is at most 0.5 after one
        // update and 0.25 after two.
        _coneAttackDirection = character.isLocal
            ? LocalLookDirection()
            : Vector3.LerpClamped(
                _coneAttackDirection, character.fastData.coneAttackDirection, MathF.Max(Clock.Delta, 0.5f));
        defaultSkin.Rotation = Quaternion.Identity;
        if (animationRiggerController is not { } rig)
            return;

        var aimAngle = VectorHelpers.GetCharacterAngleFromDirection(
            character.forward, character.left, _coneAttackDirection, isBehindCone);
        upperBodyLocator.Rotation = QuaternionUtil.LookRotationSafe(_coneAttackDirection);
        rig.SetLowerBodyRotation(character.rotation.EulerAngles.Y, isBehindCone);
        rig.SetUpperBodyRotation(aimAngle, isAttackShown, _isCastAnimating, moving);
    }

    /// <summary>
    /// On a ladder the body's front is used. Elsewhere a target within range wins over the free
    /// look, except for Forge attacks, which keep to the free look.
    /// </summary>
    private Vector3 LocalLookDirection()
    {
        if (character.isOnLadder)
            return character.forward;

        var targeting = character.targeting;
        return targeting.currentTarget is { } target && attackType != PrimaryAttackType.Forge
            && targeting.IsWithinAttackRange()
            ? (target.position - character.position).Flat.Normalized
            : freeLookDirection;
    }

    private void UpdateMovement()
    {
        // Lag slows the blending: with a deltaT of 0.02 s, the weight is 0.3 at a lag factor of 0
        // and 0.2 at a factor of 1.
        var weight = SyncedTime.deltaT * Scalar.Lerp(MAX_LERP_FACTOR, MIN_LERP_FACTOR, character.smoothedLagFactor);
        var speed = character.GetSpeedFactor();
        var pace = speed * character.modifiedDefinition.animationData.runcycleMuliplier;
        // Near standstill the multiplier heads for 1, since a pace close to 0 would all but stop
        // the clips that it scales.
        pace = _smoothedMovementMultipler.Sample(pace < 0.05f ? 1 : pace, weight);
        primaryAnimator.SetFloat(PuppetParameters.MovementMultiplier, character.isOnLadder ? 1 : pace);

        var motion = _smoothedForwardMotion.Sample(speed, weight, Standstill);
        moving = motion > Standstill;
        // A motion of 0.6 is sent as 0.6 when the aim is ahead and as -0.6 when it is behind; 0.01
        // or less is sent as 0.
        forwardMotion = !moving ? 0 : isBehindCone ? -motion : motion;
        primaryAnimator.SetFloat(PuppetParameters.ForwardMotion, forwardMotion);
    }

    private void HandleFixedUpdate()
    {
        if (FeaturesToggled.EnemiesAnimations.isOn)
            UpdateAirborne();
    }

    private void UpdateAirborne()
    {
        // Remote puppets get these two from their owner's stream, and writing them here would
        // replace what was received.
        if (!character.isLocal)
            return;

        primaryAnimator.SetBool(PuppetParameters.Jump, character.grounding.deliberateVerticalMotionInitiated);
        primaryAnimator.SetBool(PuppetParameters.Airborne, character.grounding.DoShowAirborneVisuals());
    }

    /// <summary>
    /// HandleUpdate sets Dead too, but it returns early while animations are off or the animator is
    /// disabled, so the event is handled as well.
    /// </summary>
    private void HandleDeath()
    {
        ResetAnimations();
        SetDead(true);
    }

    private void SetDead(bool isDead)
    {
        primaryAnimator.SetBool(PuppetParameters.Dead, isDead);
        animationRiggerController?.SetDead(isDead);
    }

    private void HandleMatchOver(ClientMatchEndData results)
    {
        primaryAnimator.SetBool(PuppetParameters.Win, results.IsWinner(character));
        ResetAnimations();
    }
}
