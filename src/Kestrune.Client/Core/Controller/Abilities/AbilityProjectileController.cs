/*
 * Delays an ability's effect by its flight time: a launch raises onShootProjectile, and
 * AwaitImpact then applies the effect by timer, not by collision. A miss starts no wait.
 */
namespace Kestrune.Core.Controller;

/// <summary>For an ability whose effect lands when its projectile would have arrived.</summary>
public abstract class AbilityProjectileController : AbilityController
{
    protected AbilityProjectileController() =>
        lifecycle.onObserve += () => lifecycle.Observe(onShootProjectile, HandleShootProjectile);

    protected virtual void OnAbilityProjectileTimeout(Combat.EventInfo shot, Character affected)
    {
        ability.RequestActivateAbilityEffect(affected);
        ability.HitTarget(affected);
    }

    private void HandleShootProjectile(Combat.EventInfo shot)
    {
        if (!shot.isMiss)
            StartRoutine(AwaitImpact(shot));
    }

    private IEnumerable<Wait> AwaitImpact(Combat.EventInfo shot)
    {
        yield return Wait.Seconds(ability.flyTime);
        // Tested after the wait, since the target may have been disabled or become invulnerable
        // during the flight. Only the peer where the caster is local applies the effect.
        if (attached && caster.isLocal && affectedCharacter is { enabled: true, invunerable: false } affected)
            OnAbilityProjectileTimeout(shot, affected);
    }
}
