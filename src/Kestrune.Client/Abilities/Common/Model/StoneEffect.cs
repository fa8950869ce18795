namespace Kestrune.AbilityCommon.Model;

/// <summary>Turns its character to stone, which neither acts nor suffers.</summary>
public abstract class StoneEffect(CastingInfo info) : ModifierEffect(info)
{
    protected sealed override void HandleModifyDefinition(CharacterDefinition modified)
    {
        modified.attack.disabled.Set();
        modified.movement.movementDisabled.Set();
        modified.health.invulnerable.Set();
        modified.abilities.alwaysResistAbility.Set();
    }
}
