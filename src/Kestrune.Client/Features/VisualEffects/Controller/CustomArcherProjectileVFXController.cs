/*
 * Poses an archer's arrow and the middle of the bowstring on each update, driven by two small
 * state machines. Animation events, projectile events and the attack-ready flag only write
 * projectileState and bowStringState. HandleUpdate then reads them in PlaceArrow and PlaceString,
 * and CorrectStates runs last, so what it changes shows from the next update. The arrow has to be
 * placed before the string, because after the release the string is either carried by the arrow or
 * at rest, depending on where the arrow is. Both rely on HandleInitialize having freed the arrow
 * and recorded the string's rest pose.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Nocks an arrow in the archer's hands and draws the string back as the shot is prepared, flies the arrow with the
/// real projectile, and puts it away when that lands.
/// </summary>
public sealed class CustomArcherProjectileVFXController : CharacterBaseController
{
    /// <summary>Its pivot is the nock, and it points along +Z.</summary>
    public SceneObject _projectileObject = null!;

    public SceneObject _midBowStringTransform = null!;
    public SceneObject _projectileContainer = null!;

    private ItemRenderers _renderers = null!;
    private UpperBodyRotation _upperBodyRotation = null!;
    private SceneObject _bowCenterTransform = null!;
    private SceneObject _leftHandTransform = null!;
    private SceneObject _rightHandTransform = null!;
    /// <summary>
    /// Set while a primary attack's projectile is followed and null otherwise. The object can also
    /// go away by itself, so PlaceArrow tests IsLive before it reads the pose.
    /// </summary>
    private SceneObject? _mechanicTransform;
    /// <summary>
    /// The rest pose is relative to the bow's centre, so it holds wherever the bow moves or turns.
    /// </summary>
    private Vector3 _midBowStringInitialLocalPosition;
    private Quaternion _midBowStringInitialLocalRotation;

    public CustomArcherProjectileVFXController()
    {
        lifecycle.AddDependency<UpperBodyRotation>(found => _upperBodyRotation = found);
        lifecycle.AddDependency<CharacterVFX>();
        lifecycle.AddDependency<WeaponHook>();
        lifecycle.AddDependency<SecondaryWeaponHook>(hook => _bowCenterTransform = Of(hook));
        lifecycle.AddDependency<RightHandHook>(hook => _rightHandTransform = Of(hook));
        lifecycle.AddDependency<LeftHandHook>(hook => _leftHandTransform = Of(hook));
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        // The arrow has had no parent since HandleInitialize, so nothing above it takes it along
        // when it is destroyed.
        lifecycle.onDestroy += () => _projectileObject.Destroy();
    }

    /// <summary>
    /// Both unready and hidden keep the arrow out of sight. They differ in Ready, which moves on
    /// from unready but leaves hidden alone.
    /// </summary>
    public enum ProjectileState
    {
        unready,
        hidden,
        preparing,
        released,
        mechanicCreated,
    }

    /// <summary>
    /// The string leaves its rest pose only in grabbed, released and mechanicCreated. In
    /// arrowCreated the hand holds an arrow but not yet the string.
    /// </summary>
    public enum BowStringState
    {
        unready,
        rested,
        grabbed,
        arrowCreated,
        mechanicCreated,
        released,
    }

    public ProjectileState projectileState { get; private set; }
    public BowStringState bowStringState { get; private set; }

    public void AE_ReleaseString() => Handle(CharacterAnimationEvent.CHAR_001_AE_ReleaseString);
    public void AE_CreateArrow() => Handle(CharacterAnimationEvent.CHAR_001_AE_CreateArrow);
    public void AE_GrabString() => Handle(CharacterAnimationEvent.CHAR_001_AE_GrabString);
    public void AE_Casting() => Handle(CharacterAnimationEvent.CHAR_001_AE_Casting);

    /// <summary>
    /// Sets both states together, whatever they were before. A name outside the four, such as
    /// CHAR_003_AE_InitTrail, leaves both as they are.
    /// </summary>
    public void HandleCustomAnimationEvent(string eventName)
    {
        log.High($"received {eventName}");
        (projectileState, bowStringState) = eventName switch
        {
            nameof(CharacterAnimationEvent.CHAR_001_AE_ReleaseString) =>
                (ProjectileState.released, BowStringState.released),
            nameof(CharacterAnimationEvent.CHAR_001_AE_CreateArrow) =>
                (ProjectileState.preparing, BowStringState.arrowCreated),
            nameof(CharacterAnimationEvent.CHAR_001_AE_GrabString) =>
                (ProjectileState.preparing, BowStringState.grabbed),
            nameof(CharacterAnimationEvent.CHAR_001_AE_Casting) => (ProjectileState.hidden, BowStringState.rested),
            _ => (projectileState, bowStringState),
        };
    }

    /// <summary>
    /// ToString yields the member's name, the same text as the nameof patterns, so direct calls and
    /// onAnimationEvent go through one switch.
    /// </summary>
    private void Handle(CharacterAnimationEvent animationEvent) => HandleCustomAnimationEvent(animationEvent.ToString());

    private static SceneObject Of(PuppetHook hook) => hook.Get<SceneObject>()!;

    private void HandleInitialize()
    {
        _projectileContainer.Name = $"{character.displayName}_{character.unmodifiedDefinition.basic.codeName}"
            + "_ProjectileVFXController";

        // Loose in the world, so that it can fly off on its own.
        _projectileObject.SetParent(null);
        _renderers = new ItemRenderers(_projectileObject);
        Unready();
        // The world pose is kept so that the string stays where the model has it. The local pose
        // must be read after this, since only then is it measured from the bow's centre.
        _midBowStringTransform.SetParent(_bowCenterTransform, keepWorldPose: true);
        (_midBowStringInitialLocalPosition, _midBowStringInitialLocalRotation) =
            (_midBowStringTransform.LocalPosition, _midBowStringTransform.LocalRotation);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        lifecycle.Observe(character.events.onAnimationEvent, HandleCustomAnimationEvent);
        lifecycle.Observe(arena.events.onProjectileCreated, (ref info) => HandleProjectileCreated(info));
        lifecycle.Observe(arena.events.onProjectileHit, (ref info) => HandleProjectileEnded(info));
        lifecycle.Observe(arena.events.onProjectileMiss, (ref info) => HandleProjectileEnded(info));
        lifecycle.Observe(_upperBodyRotation.onAttackReadyStateChanged, HandleAttackReadyStateChanged);
    }

    private void HandleAttackReadyStateChanged(bool isReady)
    {
        if (isReady)
            Ready();
        else
            Unready();
    }

    /// <summary>An arrow nocked and the string grabbed, unless the shot is further along already.</summary>
    private void Ready()
    {
        // Each state moves only from unready, so CorrectStates can call this on every update of an
        // attack without undoing progress: released stays released, and hidden stays hidden.
        if (projectileState == ProjectileState.unready)
            projectileState = ProjectileState.preparing;
        if (bowStringState == BowStringState.unready)
            bowStringState = BowStringState.grabbed;
    }

    private void Unready() => (projectileState, bowStringState) = (ProjectileState.unready, BowStringState.unready);

    private void HandleProjectileCreated(in ProjectileInfo info)
    {
        if (!character.IsSameAs(info.caster) || !info.isPrimaryAttack)
            return;

        (projectileState, bowStringState) = (ProjectileState.mechanicCreated, BowStringState.mechanicCreated);
        // From here on PlaceArrow copies this object's pose, so the visible arrow travels with the
        // projectile.
        _mechanicTransform = info.projectileObject;
    }

    private void HandleProjectileEnded(in ProjectileInfo info)
    {
        if (!character.IsSameAs(info.caster))
            return;

        // The states become hidden and rested rather than unready, so an attack still running does
        // not show a new arrow at once. That takes an animation event, or a pass through unready
        // followed by Ready.
        _mechanicTransform = null;
        (projectileState, bowStringState) = (ProjectileState.hidden, BowStringState.rested);
    }

    private void HandleUpdate()
    {
        // A missing hideableObject counts as not visible, because null differs from
        // VisibleFromFocused. Returning here skips only the posing and correction: events go on
        // changing the states, and the arrow reappears in whichever one is current.
        if (character.hideableObject?.visibleState != VisibleState.VisibleFromFocused || character.health.isDead)
        {
            _renderers.Show(false);
            return;
        }

        PlaceArrow();
        PlaceString();
        CorrectStates();
    }

    private void PlaceArrow()
    {
        switch (projectileState)
        {
            case ProjectileState.unready or ProjectileState.hidden:
                _projectileObject.SetPose(_rightHandTransform.Position, _rightHandTransform.Rotation);
                _renderers.Show(false);
                break;
            case ProjectileState.preparing:
                // The nock sits in the right hand and the arrow faces the left. With the right
                // hand at (0, 1, 0) and the left at (0, 1, 1) the direction is (0, 0, 1), the way
                // the model points.
                var nock = _rightHandTransform.Position;
                _projectileObject.SetPose(nock, Quaternion.Facing(_leftHandTransform.Position - nock));
                _renderers.Show(true);
                break;
            default:
                // Covers released and mechanicCreated. Without a live projectile the arrow waits
                // at the middle of the string and keeps its last rotation, which bridges the time
                // between the release and the projectile's creation.
                if (_mechanicTransform.IsLive())
                    _projectileObject.SetPose(_mechanicTransform!.Position, _mechanicTransform.Rotation);
                else
                    _projectileObject.Position = _midBowStringTransform.Position;
                _renderers.Show(true);
                break;
        }
    }

    private void PlaceString()
    {
        switch (bowStringState)
        {
            case BowStringState.grabbed:
                Hold(_rightHandTransform, Vector3.Zero, Quaternion.Identity);
                break;
            case BowStringState.mechanicCreated or BowStringState.released:
                // The string rides on the arrow while the arrow is on the hand's side of the bow
                // and nearer to it than the hand. With the bow at z 0, the hand at -0.6 and the
                // arrow at -0.2, the dot product is 0.12 and 0.36 exceeds 0.04, so the arrow holds
                // it. Once the arrow is at 0.3 the dot product is -0.18 and the string rests.
                var (toHand, toArrow) = (_bowCenterTransform.Position - _rightHandTransform.Position,
                    _bowCenterTransform.Position - _projectileObject.Position);
                if (Vector3.Dot(toHand, toArrow) > 0 && toHand.LengthSquared() > toArrow.LengthSquared())
                    Hold(_projectileObject, Vector3.Zero, Quaternion.Identity);
                else
                    Rest();
                break;
            default:
                Rest();
                break;
        }
    }

    private void Rest() =>
        Hold(_bowCenterTransform, _midBowStringInitialLocalPosition, _midBowStringInitialLocalRotation);

    private void Hold(SceneObject holder, Vector3 localPosition, Quaternion localRotation)
    {
        // The parent changes only when the holder does. The local pose is written every time, so
        // the pose that reparenting leaves behind does not matter.
        if (_midBowStringTransform.Parent != holder)
            _midBowStringTransform.SetParent(holder);
        (_midBowStringTransform.LocalPosition, _midBowStringTransform.LocalRotation) = (localPosition, localRotation);
    }

    /// <summary>
    /// Brings the states in line with the character's flags when no event has done so. Attacking is
    /// tested before the ready flag and the ladder, so a running attack is not reset by either. A
    /// character that is ready, idle and off the ladder keeps its states.
    /// </summary>
    private void CorrectStates()
    {
        if (character.hideableObject?.visibleState != VisibleState.VisibleFromFocused)
        {
            projectileState = ProjectileState.hidden;
        }
        else if (character.fastData.isAttacking)
        {
            Ready();
        }
        else if (!_upperBodyRotation.inAttackReadyState || character.isOnLadder)
        {
            Unready();
        }
    }
}
