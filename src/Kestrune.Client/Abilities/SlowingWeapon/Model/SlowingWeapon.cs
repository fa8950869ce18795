/*
 * Changes the holder's attack period and movement speed through multipliers; a period multiplier
 * of 1.5 turns 2 seconds between attacks into 3.
 */
namespace Kestrune.AbilitySlowingWeapon.Model;

/// <summary>Slows its own holder. Only the requests that start passive effects start this one.</summary>
public sealed class SlowingWeapon(Game game, Arena arena, Character character, int slot)
    : Ability(game, arena, character, AbilityId.SlowingWeapon, slot);

public sealed class SlowingWeaponEffect : StatBoostEffect
{
    public SlowingWeaponEffect(CastingInfo info) : base(
        info,
        "HandleEnable",
        (CharacterDeetType.PrimaryAttackPeriod, AttributeName.attackPeriodMultiplier),
        (CharacterDeetType.MovementSpeed, AttributeName.movementSpeedMultiplier))
    {
        followsLevel = false;
        // The effect is a burden to its holder, so interrupting negative effects ends it.
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onInterruptNegativeEffects, Disable);
    }
}
