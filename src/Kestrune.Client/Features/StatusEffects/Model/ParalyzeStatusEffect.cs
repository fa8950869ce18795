/*
 * Stops a character from attacking, using abilities, moving, jumping and turning by setting the
 * disabling flags each time its definition is modified, while the base class times the effect.
 */
namespace Kestrune.FeatureStatusEffects.Model;

public sealed class ParalyzeStatusEffect : StatusEffect<ParalyzeStatusEffect>
{
    public ParalyzeStatusEffect(Game game, Arena arena, CastingInfo casting)
        : base(game, arena, CharacterStatusFlags.Paralyze, casting) => lifecycle.onObserve += HandleObserve;

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onModifyDefinition, HandleModifyDefinition);
        // Calls the same Disable as the base's timer, so an interrupt can end the paralysis before
        // its duration is up.
        lifecycle.Observe(character.events.onInterruptNegativeEffects, Disable);
    }

    private void HandleModifyDefinition(CharacterDefinition definition)
    {
        if (character.health.isDead)
            return;
        definition.attack.disabled.Set();
        definition.abilities.disabled.Set();
        definition.movement.movementDisabled.Set();
        definition.movement.jumpActionDisabled.Set();
        definition.movement.rotationDisabled.Set();
    }
}
