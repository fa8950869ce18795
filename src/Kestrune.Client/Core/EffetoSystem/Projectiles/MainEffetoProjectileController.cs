/*
 * Adds the real strike to the base projectile's flight. The base calls HitTarget when
 * PreHitMovement ends; here that requests the damage, shows the hit effect and starts any
 * follow-up.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>The projectile that does the damage, and starts whatever follows it.</summary>
public sealed class MainEffetoProjectileController : EffetoProjectileController
{
    private HitVFXController? _hitVFXController;

    /// <summary>
    /// Counts the hit effect as well, so the projectile is not put away, and the effect cut short,
    /// while it still plays.
    /// </summary>
    public override bool HasVisibileVFX => base.HasVisibileVFX || _hitVFXController?.isActiveSelf == true;

    public override void Initialize(
        EffetoProjectileScriptable scriptable, TimeSupplier timeSupplier, PuppetController puppet,
        CharacterLocator launchLocator, Action<EffetoProjectileController> returnToCacheAction)
    {
        base.Initialize(scriptable, timeSupplier, puppet, launchLocator, returnToCacheAction);
        _hitVFXController = SceneObject.CreateVFX<HitVFXController>(timeSupplier, scriptable.hit);
    }

    public override void SafeDisable()
    {
        _hitVFXController?.SafeDisable();
        base.SafeDisable();
    }

    protected override void HitTarget(Combat.EventInfo eventInfo)
    {
        // The base comes first, so the body is hidden and the trail fades even when the caster is
        // gone.
        base.HitTarget(eventInfo);

        // The thrower may have left the match meanwhile.
        if (!caster.IsAlive)
            return;

        caster.arena.combat.RequestAttack(eventInfo);
        caster.mainCharacter.AttackStrike();
        _hitVFXController?.RepositionOnDefender(caster.arena, eventInfo);
        // The follow-up starts at the point fixed at launch, which the target may have left by
        // now.
        if (_scriptable.onHitTargetEffeto is { } followUp)
            caster.arena.RequestEffeto(eventInfo.attackerID, hitPosition, followUp);
        _scriptable.hit.PlayAudio(SceneObject);
        SceneObject.Get<CameraShaker>()?.Shake(caster.mainCharacter);
    }
}
