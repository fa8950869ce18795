/*
 * Turns the character's primary hits into healing for as long as the effect observes combat
 * results. A matching result first registers the defender as hit by the ability, then sets a
 * one-shot timer. When that fires, the character heals by a share of the damage.
 */
namespace Kestrune.AbilityWeaponOfJustice.Model;

/// <summary>Heals its character by a share of what its primary attacks deal.</summary>
public sealed class WeaponOfJustice(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.WeaponOfJustice, slot);

public sealed class WeaponOfJusticeEffect : AbilityEffect
{
    public WeaponOfJusticeEffect(CastingInfo info) : base(info) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);

    private void HandleAttackResult(Combat.EventInfo result)
    {
        log.Medium($"attacker id: {result.attackerID} damage: {result.damageInflicted}");
        if (result.attackerID != character.viewID || result is not { isHit: true, fromPrimaryAttack: true })
            return;
        // A defender that can no longer be found is skipped, but the heal still goes ahead.
        if (arena.characters.GetCharacter(result.defenderID) is { } defender)
            ability.HitTarget(defender);
        HealAfterThisResult(result.damageInflicted);
    }

    /// <summary>
    /// Each result captures its own damage, so two hits in quick succession heal separately.
    /// </summary>
    private void HealAfterThisResult(short damage) =>
        lifecycle.ObserveTimer(arena.events.onTimer, () => Heal(damage), repeatCount: 1);

    /// <summary>
    /// The attribute is used as a plain factor, read when the timer fires: 0.25 with 40 damage
    /// passes 10 to the heal.
    /// </summary>
    private void Heal(short damage)
    {
        var share = attributes[AttributeName.healingFromDamagePercent];
        log.Medium($"healingPercent: {share}");
        character.HealSelf(share * damage);
    }
}
