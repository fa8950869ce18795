namespace Kestrune.AbilityWallOfFire.Model;

/// <summary>A wall that burns the enemies inside it.</summary>
public sealed class WallOfFire : Ability
{
    public WallOfFire(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.WallOfFire, slot) =>
        attachedToCharacter = false;
}

public sealed class WallOfFireEffect(CastingInfo info) : AbilityEffect(info);
