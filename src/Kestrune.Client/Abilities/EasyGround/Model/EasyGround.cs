/*
 * Sets the flag for ignoring speed zones whenever the character's definition is modified during
 * the effect, and leaves the speed itself alone.
 */
namespace Kestrune.AbilityEasyGround.Model;

/// <summary>Frees its character from the terrain's speed zones.</summary>
public sealed class EasyGround(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.EasyGround, slot);

public sealed class EasyGroundEffect(CastingInfo info) : ModifierEffect(info)
{
    protected override void HandleModifyDefinition(CharacterDefinition modified) =>
        modified.movement.ignoreSpeedZones.Set();
}
