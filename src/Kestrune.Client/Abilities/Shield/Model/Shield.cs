namespace Kestrune.AbilityShield.Model;

/// <summary>Takes a share off all damage. It does not add to other reductions: the highest counts.</summary>
public sealed class Shield(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Shield, slot);

public sealed class ShieldEffect(CastingInfo info) : ModifierEffect(info)
{
    protected override void HandleModifyDefinition(CharacterDefinition modified)
    {
        ref var reduction = ref modified.health.damageReductionPercent;
        reduction.Max(attributes[AttributeName.damageReductionPercent]);
        log.Medium(
            $"[ABILITY][EFFECT] HandleModifyDefinition: {nameof(ShieldEffect)} damageReductionPercent:{reduction}");
    }
}
