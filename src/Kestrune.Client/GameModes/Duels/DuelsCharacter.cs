/*
 * Leaves a duellist's default abilities as they are, and tries to enable the ability in each slot
 * when its health reports a resurrection.
 */
namespace Kestrune.GameModeDuels;

public sealed class DuelsCharacter : GameModeCharacter
{
    public DuelsCharacter(Game game, Arena arena, Character character, GameModeDefinition definition)
        : base(game, arena, character, definition) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.health.events.onResurrect, EnableAbilities);

    protected override void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities)
    {
        // A duellist comes back with the next round, not as a ghost.
    }

    private void EnableAbilities()
    {
        // A slot without an ability is skipped.
        for (var slot = 0; slot < Character.MAX_ABILITY_COUNT; slot++)
            character.GetAbility(slot)?.TryEnable();
    }
}
