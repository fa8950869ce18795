/*
 * Puts a damaging boon on characters hit by the caster's primary attack.
 * ExecuteCasterPrimaryAttack adds the boon and reports the bleeding status, and the boon's ticks
 * come back through Bleed, which sends the damage out as a combat result. The boon's end callback
 * reports the status as removed.
 */
namespace Kestrune.AbilityBleedingWeapon.Model;

/// <summary>While it is unlocked, every primary hit starts its victim bleeding afresh.</summary>
public sealed class BleedingWeapon : SelfCastAbility
{
    public BleedingWeapon(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.BleedingWeapon, slot) =>
        lifecycle.onObserve += ObservePrimaryAttacks;

    protected override void ExecuteCasterPrimaryAttack(Character affected)
    {
        // Checked before anything is added, so an immune victim gets neither the boon nor the
        // status.
        if (affected.modifiedDefinition.abilities.immuneToStatusEffect)
            return;
        // The attributes are read at the hit, so each boon is handed the damage, duration and
        // interval that hold at that moment.
        affected.boons.AddTickingBoon(
            BoonType.Ticker, CharacterDeetType.None, attributes[AttributeName.damagePerInterval], GetHashCode(),
            lifetime: attributes[AttributeName.effectDuration],
            tickTime: attributes[AttributeName.affectedFrequency],
            callbackApply: damage => Bleed(affected, damage),
            callbackStart: null,
            callbackEnd: () => arena.StatusRemoved(character, affected, CharacterStatusFlags.Bleeding));
        arena.StatusApplied(character, affected, CharacterStatusFlags.Bleeding);
    }

    private void Bleed(Character victim, float damage)
    {
        // A bleed outlasts a caster who leaves the match.
        if (!character.enabled)
            return;
        arena.combat.OnAttackSendResult(new Combat.EventInfo
        {
            attackerID = character.viewID,
            defenderID = victim.viewID,
            abilityId = id,
            damageInflicted = damage.ToShort(),
        });
        HitTarget(victim);
    }
}

public sealed class BleedingWeaponEffect(CastingInfo info) : AbilityEffect(info);
