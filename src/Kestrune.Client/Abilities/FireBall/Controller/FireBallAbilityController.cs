/*
 * Builds the FireBall models, and turns a projectile that times out into an attack request before
 * the base class handles the timeout.
 */
using Kestrune.AbilityFireBall.Model;

namespace Kestrune.AbilityFireBall.Controller;

public sealed class FireBallAbilityController : AbilityProjectileController
{
    protected override void OnAbilityProjectileTimeout(Combat.EventInfo shot, Character affected)
    {
        // The flag has to be set before the request that carries the shot.
        shot.SetFlag(CombatFlags.SkipProjectileHitDelay);
        arena.combat.RequestAttack(shot);
        base.OnAbilityProjectileTimeout(shot, affected);
    }

    protected override Ability CreateModel() => new FireBall(game, arena, caster, abilityIndex);
}

public sealed class FireballAbilityEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new FireballEffect(info);
}
