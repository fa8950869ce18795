/*
 * Starts the healing effect at round start and on resurrection, and deactivates the ability at
 * round end.
 */
namespace Kestrune.AbilityRegenerate.Model;

/// <summary>The slow healing that every hero has between fights.</summary>
public sealed class Regenerate : Ability
{
    public Regenerate(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.Regenerate, slot) =>
        lifecycle.onObserve += HandleObserve;

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onRoundStart, _ => Begin());
        lifecycle.Observe(arena.match.events.onRoundEnd, _ => Deactivate());
        lifecycle.Observe(character.health.events.onResurrect, Begin);
    }

    private void Begin()
    {
        UserClientRequestUnlock();
        // Begin also runs where the character is remote; only its owner asks for the effect, so it
        // is not requested once per client.
        if (isLocal)
            RequestActivateAbilityEffect(character);
    }
}
