namespace Kestrune.Core.EffetoSystem;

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
public class EffetoProjectileController : Behaviour
{
    /// <summary>The most that it turns in a frame, in radians.</summary>
    public const float ROTATION_FACTOR = 0.7f;

    private const float TrailSeconds = 0.2f;
    private const float InstantFlight = 0.01f;

    private TimeSupplier _timeSupplier = null!;
    private Action<EffetoProjectileController> _returnToCacheAction = null!;
    private SceneObject _originalParent = null!;
    private SceneObject? _mainVisuals;
    private TrailVFXController? _trailVFXController;
    private MuzzleVFXController? _muzzleVFXController;
    private Combat.EventInfo _eventInfo;
    private float _travelStartTime;
    private ProjectileStage _stage;

    public Vector3 startPosition { get; private set; }
    public Vector3 hitPosition { get; private set; }
    public Vector3 travelDirection { get; private set; }
    public float totalTravelDuration { get; private set; }
    public float preHitTravelDuration { get; private set; }
    public float travelElapsedTime => _timeSupplier.GetTime() - _travelStartTime;
    public bool traveling => _stage >= ProjectileStage.PreHitMovement;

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
    }

    /// <summary>The flight is timed from <paramref name="from"/>, but starts at this projectile's own point.</summary>
    public void Travel(Combat.EventInfo eventInfo, Vector3 from, Vector3 to)
    {
        if (traveling)
            softWarning("calling Travel while already traveling.");

        (_eventInfo, _travelStartTime) = (eventInfo, _timeSupplier.GetTime());
        (startPosition, hitPosition, travelDirection) = (_originalParent.Position, to, to - from);
        var distance = travelDirection.Length();
        totalTravelDuration = distance.SafeDivideBy(eventInfo.projectileSpeed, InstantFlight);
        preHitTravelDuration =
            (distance - _scriptable.projectile.projectileLenght).SafeDivideBy(eventInfo.projectileSpeed, InstantFlight);

        SceneObject.Detach();
        _scriptable.trail.PlayAudio(SceneObject);
        _stage = ProjectileStage.PreHitMovement;
        _trailVFXController?.SceneObject.ActiveSelf = true;
        _muzzleVFXController?.Flash(startPosition, travelDirection, caster.mainCharacter);
    }

    public virtual void SafeDisable()
    {
        _stage = ProjectileStage.Unloaded;
        _trailVFXController?.SafeDisable();
        _muzzleVFXController?.SafeDisable();
        SceneObject.PutAway(_originalParent);
        _returnToCacheAction(this);
    }

    protected virtual void HitTarget(Combat.EventInfo eventInfo)
    {
        _mainVisuals?.ActiveSelf = false;
        _trailVFXController?.Deactivate(TrailSeconds);
    }

    protected override void OnEnable()
    {
        _mainVisuals?.ActiveSelf = true;
        _stage = ProjectileStage.Ready;
    }

    protected override void OnUpdate()
    {
        if (_stage is ProjectileStage.PreHitMovement or ProjectileStage.PosHitMovement)
            SetTravelPositionByTime(travelElapsedTime.SafeDivideBy(totalTravelDuration, 1));

        switch (_stage)
        {
            case ProjectileStage.PreHitMovement when travelElapsedTime > preHitTravelDuration:
                _stage = ProjectileStage.PosHitMovement;
                HitTarget(_eventInfo);
                break;
            case ProjectileStage.PosHitMovement when travelElapsedTime > totalTravelDuration:
                _stage = ProjectileStage.WaitingForVisualsEnd;
                break;
            case ProjectileStage.WaitingForVisualsEnd when !HasVisibileVFX:
                SafeDisable();
                break;
        }
    }

    private void SetTravelPositionByTime(float timeFactor)
    {
        var along = Math.Clamp(_scriptable.projectile.movementCurve.At(timeFactor), 0, 1);
        SceneObject.SetPose(
            Vector3.Lerp(startPosition, hitPosition, along),
            Quaternion.RotateTowards(
                SceneObject.Rotation, Quaternion.Facing(travelDirection), float.RadiansToDegrees(ROTATION_FACTOR)));
    }
}
