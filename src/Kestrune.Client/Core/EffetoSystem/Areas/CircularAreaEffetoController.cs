namespace Kestrune.Core.EffetoSystem;

public enum AreaEffetoPhase
{
    Unknown,
    Inactive,
    Entering,
    Active,
    Exiting,
    WaitingForVisuals,
}

/// <summary>One pooled area. Every peer shows it; the owner's peer turns its ticks into attacks.</summary>
public sealed class CircularAreaEffetoController : Behaviour
{
    /// <summary>Whoever is this far above or below it is safe, so a jump clears it.</summary>
    private const float Thickness = 0.2f;

    private BoonConfigScriptable _boonConfigScriptable = null!;
    private TimeSupplier _timeSupplier = null!;
    private PuppetController _puppetController = null!;
    private SceneObject _originalParent = null!;
    private Action<CircularAreaEffetoController> _returnToCacheAction = null!;
    private SceneObject? _mainVisuals;
    private IFollowEffetoVFXController _onEnterVfxController = null!;
    private IFollowEffetoVFXController _onExitVfxController = null!;
    private AreaEffetoPhase _phase;

    public float nextTick { get; private set; } = float.MaxValue;
    public float endTime { get; private set; } = float.MaxValue;
    public float currentTime => _timeSupplier.GetTime();
    public bool HasWaitingVisuals => _onEnterVfxController.isActiveSelf || _onExitVfxController.isActiveSelf;

    public void Initialize(
        EffetoAreaScriptable scriptable, TimeSupplier timeSupplier, PuppetController puppetController,
        Action<CircularAreaEffetoController> returnToCacheAction)
    {
        (_timeSupplier, _puppetController) = (timeSupplier, puppetController);
        (_originalParent, _returnToCacheAction) = (puppetController.SceneObject, returnToCacheAction);
        SceneObject.HangUnder(_originalParent);
        _mainVisuals = scriptable.main.visualTemplate?.Instantiate(SceneObject);
        _onEnterVfxController = SceneObject.CreateFollowVFX(timeSupplier, scriptable.cast);
        _onExitVfxController = SceneObject.CreateFollowVFX(timeSupplier, scriptable.postEffect);
    }

    public void BeginEffect(BoonConfigScriptable? boon, Vector3 position)
    {
        if (boon is null)
        {
            warning($"Starting an area effect without any boon definition. Controller={SceneObject.Name}");
            FinishEffect();
            return;
        }

        SceneObject.Detach();
        SceneObject.SetPose(position, Quaternion.Identity);
        SceneObject.ActiveSelf = true;
        (_boonConfigScriptable, _phase) = (boon, AreaEffetoPhase.Active);
        (nextTick, endTime) = (currentTime + boon.timeBetweenTicks, currentTime + boon.durationSeconds);
        _onEnterVfxController.Play();
        _mainVisuals?.Scaled(boon.size).ActiveSelf = true;
    }

    protected override void OnUpdate()
    {
        switch (_phase)
        {
            case AreaEffetoPhase.Active when currentTime >= endTime || !_puppetController.IsAlive:
                _phase = AreaEffetoPhase.Exiting;
                _onExitVfxController.Play();
                _mainVisuals?.ActiveSelf = false;
                break;
            case AreaEffetoPhase.Active when currentTime >= nextTick:
                ExecuteHit(_puppetController.mainCharacter, _boonConfigScriptable);
                nextTick += _boonConfigScriptable.timeBetweenTicks;
                break;
            case AreaEffetoPhase.Exiting when !HasWaitingVisuals:
                FinishEffect();
                break;
        }
    }

    private void FinishEffect()
    {
        _phase = AreaEffetoPhase.Inactive;
        SceneObject.PutAway(_originalParent);
        _returnToCacheAction(this);
    }

    /// <summary>The boon's value is damage a second, as a share of the owner's attack.</summary>
    private void ExecuteHit(Character owner, BoonConfigScriptable boon)
    {
        if (!owner.isLocal)
            return;

        var (arena, centre) = (_puppetController.arena, SceneObject.Position);
        var strength = owner.deets.GetBase(CharacterDeetType.PrimaryAttackDamage)
            + owner.deets.GetBonus(CharacterDeetType.PrimaryAttackDamage);
        foreach (var victim in arena.QueryCharactersNearPoint(centre, boon.size))
        {
            if (victim == owner || victim.IsImmuneTo(boon.boonId) || (victim.position.Y - centre.Y).Abs() >= Thickness)
                continue;
            arena.combat.RequestAttack(new Combat.EventInfo
            {
                attackerID = owner.viewID,
                defenderID = victim.viewID,
                baseDamage = (strength * boon.value * boon.timeBetweenTicks).ToShort(),
                flags = boon.combatFlags,
                boonCauserId = boon.boonId,
            });
        }
    }
}
