namespace Kestrune.AbilityInvisibility.Model;

/// <summary>Hides the caster until it attacks or is hurt.</summary>
public sealed class Invisibility(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Invisibility, slot);

/// <summary>For learning to sneak: time never ends it.</summary>
public sealed class TutorialInvisibility(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Invisibility, slot)
{
    public override float duration => INFINITE_DURATION;
    public override float effectDuration => INFINITE_DURATION;
}
