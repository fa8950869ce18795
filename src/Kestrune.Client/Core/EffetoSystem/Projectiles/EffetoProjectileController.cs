/*
 * Moves a pooled projectile through its stages: Ready when enabled, PreHitMovement on Travel,
 * PosHitMovement from the hit to the end of the path, then a wait for its visuals before
 * SafeDisable returns it to the pool. OnUpdate first lets the current state act, then switches
 * stage by the time since launch. The states call back into the OnEnter, OnExit and
 * SetTravelPositionByTime methods here. Initialize must come first, and Travel needs the event,
 * the points and the times set before it switches stage.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>
/// The order matters: traveling compares with PreHitMovement, so a new stage must go on the proper
/// side of it.
/// </summary>
public enum ProjectileStage
{
    Unknown,
    Unloaded,
    Ready,
    PreHitMovement,
    PosHitMovement,
    WaitingForVisualsEnd,
}

/// <summary>A pooled projectile, which waits at its launch point. By itself it is only for show.</summary>
public class EffetoProjectileController : Behaviour, IProjectileContextProvider
{
    /// <summary>The most that it turns in a frame, in radians.</summary>
    public const float ROTATION_FACTOR = 0.7f;

    private const float TrailSeconds = 0.2f;
    private const float InstantFlight = 0.01f;

    private static readonly IEffetoProjectileState EmptyState = new EmptyProjectileState();

    /// <summary>
    /// Shared by all projectiles, so a state must keep no data of its own; it gets the projectile
    /// as its context.
    /// </summary>
    private static readonly Dictionary<ProjectileStage, IEffetoProjectileState> _states =
        new IEffetoProjectileState[]
        {
            new UnloadedProjectileState(), new ReadyProjectileState(), new PreHitLinearTrajectoryProjectileState(),
            new PosHitLinearTrajectoryProjectileState(), new EndingProjectileState(),
        }.ToDictionary(state => state.stage);

    private TimeSupplier _timeSupplier = null!;
    private Action<EffetoProjectileController> _returnToCacheAction = null!;
    /// <summary>
    /// The launch point on the caster: the projectile starts from it and is hung back under it when
    /// put away, though it flies detached.
    /// </summary>
    private SceneObject _originalParent = null!;
    private SceneObject? _mainVisuals;
    private TrailVFXController? _trailVFXController;
    private MuzzleVFXController? _muzzleVFXController;
    private CameraShaker? _cameraShaker;
    private Combat.EventInfo _eventInfo;
    private float _travelStartTime;
    private ProjectileStage _stage;
    private IEffetoProjectileState _currentState = EmptyState;

    public Vector3 startPosition { get; private set; }
    public Vector3 hitPosition { get; private set; }
    public Vector3 travelDirection { get; private set; }
    public float totalTravelDuration { get; private set; }
    public float preHitTravelDuration { get; private set; }
    public float travelElapsedTime => _timeSupplier.GetTime() - _travelStartTime;
    public ProjectileStage stage => _stage;
    /// <summary>
    /// Stays true after arrival too, until the visuals have ended and the projectile is put away.
    /// </summary>
    public bool traveling => _stage >= ProjectileStage.PreHitMovement;

    /// <summary>
    /// Asked in each frame of the last stage; a visual that was not created counts as finished.
    /// </summary>
    public virtual bool HasVisibileVFX =>
        _trailVFXController?.isActiveSelf == true || _muzzleVFXController?.isActiveSelf == true;

    protected EffetoProjectileScriptable _scriptable { get; private set; } = null!;
    protected PuppetController caster { get; private set; } = null!;

    public virtual void Initialize(
        EffetoProjectileScriptable scriptable, TimeSupplier timeSupplier, PuppetController puppet,
        CharacterLocator launchLocator, Action<EffetoProjectileController> returnToCacheAction)
    {
        (_scriptable, _timeSupplier, caster) = (scriptable, timeSupplier, puppet);
        (_originalParent, _returnToCacheAction) = (puppet.GetLocator(launchLocator), returnToCacheAction);
        SceneObject.HangUnder(_originalParent);
        _mainVisuals = scriptable.projectile.visualTemplate?.Instantiate(SceneObject);
        _trailVFXController = SceneObject.CreateVFX<TrailVFXController>(timeSupplier, scriptable.trail);
        _muzzleVFXController = SceneObject.CreateVFX<MuzzleVFXController>(timeSupplier, scriptable.muzzle);
        _cameraShaker = _muzzleVFXController?.SceneObject.Get<CameraShaker>();
    }

    /// <summary>The flight is timed from <paramref name="from"/>, but starts at this projectile's own point.</summary>
    public void Travel(Combat.EventInfo eventInfo, Vector3 from, Vector3 to)
    {
        (_eventInfo, hitPosition, _travelStartTime) = (eventInfo, to, _timeSupplier.GetTime());
        (startPosition, travelDirection) = (_originalParent.Position, to - from);
        // For a distance of 10, a speed of 20 and a projectileLenght of 1, the flight takes 0.5
        // seconds and the hit comes at 0.45, when the projectile's front would reach the mark.
        var distance = travelDirection.Length();
        totalTravelDuration = distance.SafeDivideBy(eventInfo.projectileSpeed, InstantFlight);
        preHitTravelDuration =
            (distance - _scriptable.projectile.projectileLenght).SafeDivideBy(eventInfo.projectileSpeed, InstantFlight);
        if (traveling)
            softWarning("calling Travel while already traveling.");

        // Freed from the launch point, or it would be carried along by the caster's movements.
        SceneObject.Detach();
        _scriptable.trail.PlayAudio(SceneObject);
        SwitchStage(ProjectileStage.PreHitMovement);
    }

    /// <summary>Back into its pool, hidden, from wherever it is.</summary>
    public virtual void SafeDisable()
    {
        // The stage is changed before the projectile joins the pool, so it is already Unloaded
        // when it can be taken again.
        SwitchStage(ProjectileStage.Unloaded);
        SceneObject.PutAway(_originalParent);
        _returnToCacheAction(this);
        _trailVFXController?.SafeDisable();
        _muzzleVFXController?.SafeDisable();
        _mainVisuals?.ActiveSelf = false;
    }

    public void OnEnterPreHitMovement()
    {
        _trailVFXController?.SceneObject.ActiveSelf = true;
        // The camera shake and the muzzle sound belong to the muzzle flash; without one, neither
        // happens.
        if (_muzzleVFXController is { } muzzle)
        {
            muzzle.SceneObject.SetPose(startPosition, Quaternion.Facing(travelDirection));
            muzzle.Deactivate(_scriptable.muzzle.timer);
            _cameraShaker?.Shake(caster.mainCharacter);
            _scriptable.muzzle.PlayAudio(muzzle.SceneObject);
        }

        SceneObject.Detach();
    }

    /// <summary>
    /// Runs on any exit from PreHitMovement, whichever stage follows, with the event that Travel
    /// stored.
    /// </summary>
    public void OnExitPreHitMovement() => HitTarget(_eventInfo);

    public void OnExitWaitingForVisuals() => SafeDisable();

    public void SetTravelPositionByTime(float timeFactor)
    {
        // The clamp keeps a late frame or an overshooting curve from carrying the projectile past
        // either end.
        var along = Math.Clamp(_scriptable.projectile.movementCurve.At(timeFactor), 0, 1);
        // Extras start from their own points and meet at the same hitPosition, but face the shared
        // travelDirection. The turn is limited to 0.7 radians, about 40 degrees, per call.
        SceneObject.SetPose(
            Vector3.Lerp(startPosition, hitPosition, along),
            Quaternion.RotateTowards(
                SceneObject.Rotation, Quaternion.Facing(travelDirection), float.RadiansToDegrees(ROTATION_FACTOR)));
    }

    /// <summary>
    /// Hides the body at the hit while the object flies on to the end of its path, which lets the
    /// trail finish.
    /// </summary>
    protected virtual void HitTarget(Combat.EventInfo eventInfo)
    {
        _mainVisuals?.ActiveSelf = false;
        _trailVFXController?.Deactivate(TrailSeconds);
    }

    /// <summary>
    /// Activating the object is what makes a pooled projectile Ready; SafeDisable had hidden its
    /// body, so that is shown again here.
    /// </summary>
    protected override void OnEnable()
    {
        _mainVisuals?.ActiveSelf = true;
        SwitchStage(ProjectileStage.Ready);
    }

    protected override void OnUpdate()
    {
        // The last state may put the projectile away in this call; its stage is then Unloaded, and
        // neither test below applies.
        _currentState.Update(this);
        // One switch per frame at most, so a frame longer than the whole flight still makes the
        // hit, and the end follows in the next one.
        if (_stage == ProjectileStage.PreHitMovement && travelElapsedTime > preHitTravelDuration)
            SwitchStage(ProjectileStage.PosHitMovement);
        else if (_stage == ProjectileStage.PosHitMovement && travelElapsedTime > totalTravelDuration)
            SwitchStage(ProjectileStage.WaitingForVisualsEnd);
    }

    /// <summary>
    /// The stage is stored before Exit and Enter run, so both already see the new one.
    /// </summary>
    private void SwitchStage(ProjectileStage stage)
    {
        _stage = stage;
        _currentState.Exit(this);
        if (_states.TryGetValue(stage, out var next))
        {
            _currentState = next;
            next.Enter(this);
        }
        else
            warning($"No state found for stage: {stage}");
    }
}
