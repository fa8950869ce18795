namespace Kestrune.AbilityStatue.Model;

/// <summary>A safe rest in stone, at the price of every other running effect.</summary>
public sealed class Statue(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Statue, slot);
