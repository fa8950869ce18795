/*
 * Heals its character once a second, on the owner's side only, unless it has full health or was in
 * combat too recently. A hit that the character deals or takes restarts the cooldown. Hiding in a
 * bush raises the amount.
 */
namespace Kestrune.AbilityRegenerate.Model;

public sealed class RegenerateEffect : AbilityEffect
{
    private const float FALLBACK_PERCENT_INCREASE_FROM_HIDING_IN_COVER = 20;

    private readonly float hiddenInBushesRegenIncreasePct;
    private float _lastCombatEventTime;

    public RegenerateEffect(CastingInfo info) : base(info)
    {
        var configured = game.staticData.visibilityZoneSettingsCollection.hiddenInBushesRegenIncreasePct;
        // A setting of zero or less counts as not configured, so the bonus cannot be switched off
        // with 0.
        hiddenInBushesRegenIncreasePct = configured > 0 ? configured : FALLBACK_PERCENT_INCREASE_FROM_HIDING_IN_COVER;
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);
        if (isLocal)
            lifecycle.ObserveTimer(character.events.onTimer, Regenerate, repeatInterval: ONCE_PER_SECOND);
    }

    private void HandleAttackResult(Combat.EventInfo result)
    {
        // Misses leave the cooldown alone.
        if (result.isHit && (result.attackerID == character.viewID || result.defenderID == character.viewID))
            _lastCombatEventTime = SyncedTime.time;
    }

    private void Regenerate()
    {
        if (character.health.isFullHp)
        {
            log.High("RegenerateStatusEffect: character has max hitpoints");
        }
        else if (attributes[AttributeName.postCombatCooldownTime] > SyncedTime.time - _lastCombatEventTime)
        {
            log.High("RegenerateStatusEffect: still cooling down");
        }
        else
        {
            // The setting is a percentage: 20 gives a factor of 1.2, which turns 5 hit points per
            // second into 6.
            var factor = character.cover.isHiddenInBush ? 1 + hiddenInBushesRegenIncreasePct / 100 : 1;
            character.HealSelf(attributes[AttributeName.hpPerSecond] * factor, CombatFlags.SuppressFloatingText);
            ability.HitTarget(character);
        }
    }
}
