namespace Kestrune.AbilityFireBall.Model;

/// <summary>A projectile that hurts its target when it arrives.</summary>
public sealed class FireBall(Game game, Arena arena, Character character, int slot)
    : Ability(game, arena, character, AbilityId.FireBall, slot)
{
    public override Combat.EventInfo GetCombatEventInfoForProjectiles() =>
        base.GetCombatEventInfoForProjectiles() with { baseDamage = attributes[AttributeName.damage].ToShort() };
}

/// <summary>Only keeps the flames on the target for a moment.</summary>
public sealed class FireballEffect(CastingInfo info) : AbilityEffect(info);
