/*
 * Turns a cast on a target straight into an attack request with the damage attribute as base
 * damage, or cancels the cast on a miss.
 */
namespace Kestrune.AbilityLightningBolt.Model;

/// <summary>An instant hit on the current target.</summary>
public sealed class LightningBolt(Game game, Arena arena, Character character, int slot)
    : TargetedAbility(game, arena, character, AbilityId.LightningBolt, slot)
{
    protected override void ActOnTarget(Combat.EventInfo attack)
    {
        if (attack.isMiss)
            CancelCasting();
        else
            arena.combat.RequestAttack(attack with { baseDamage = attributes[AttributeName.damage].ToShort() });
    }
}
