/*
 * Makes a character immune to targeting and switches auto-targeting off by editing its definition
 * each time onModifyDefinition is raised, while the base class times the effect and reports it to
 * the arena.
 */
namespace Kestrune.FeatureStatusEffects.Model;

public sealed class InvisibilityStatus : StatusEffect<InvisibilityStatus>
{
    public InvisibilityStatus(Game game, Arena arena, CastingInfo casting)
        : base(game, arena, CharacterStatusFlags.Invisible, casting) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, HandleModifyDefinition);

    private void HandleModifyDefinition(CharacterDefinition definition)
    {
        // A dead character's definition passes through unchanged.
        if (character.health.isDead)
            return;
        definition.targeting.immune.Set();
        definition.targeting.autoTargetingDisabled = true;
    }
}
