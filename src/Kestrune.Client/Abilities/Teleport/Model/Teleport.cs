namespace Kestrune.AbilityTeleport.Model;

/// <summary>Moves the caster to a random spot that is walkable, playable and away from everybody.</summary>
public sealed class Teleport(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Teleport, slot);
