/*
 * Blinds a character for as long as the effect is enabled: the status comes and goes with it, the
 * definition hook switches targeting off, and an interruption of negative effects disables it
 * early.
 */
namespace Kestrune.AbilityBlindness.Model;

/// <summary>A projectile that keeps whomever it hits from taking a target.</summary>
public sealed class Blindness(Game game, Arena arena, Character character, int slot)
    : Ability(game, arena, character, AbilityId.Blindness, slot);

public sealed class BlindnessEffect : ModifierEffect
{
    public BlindnessEffect(CastingInfo info) : base(info)
    {
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onInterruptNegativeEffects, Disable);
        lifecycle.onEnable += () => character.AddStatus(CharacterStatusFlags.Blind);
        lifecycle.onDisable += () => character.RemoveStatus(CharacterStatusFlags.Blind);
    }

    protected override void HandleModifyDefinition(CharacterDefinition modified) => modified.targeting.disabled.Set();
}
