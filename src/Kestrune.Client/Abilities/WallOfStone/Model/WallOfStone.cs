namespace Kestrune.AbilityWallOfStone.Model;

/// <summary>A wall that only the caster's team can walk through.</summary>
public sealed class WallOfStone : Ability
{
    public WallOfStone(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.WallOfStone, slot) =>
        attachedToCharacter = false;
}

public sealed class WallOfStoneEffect(CastingInfo info) : AbilityEffect(info);
