/*
 * Fits a hero to a mode without respawns: it adds no abilities of its own, moves the focus after a
 * death and enables abilities gained during the match.
 */
namespace Kestrune.GameModeBattleRoyale;

public sealed class BattleRoyaleCharacter : GameModeCharacter
{
    public BattleRoyaleCharacter(Game game, Arena arena, Character character, GameModeDefinition definition)
        : base(game, arena, character, definition) => lifecycle.onObserve += HandleObserve;

    protected override void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities)
    {
        // Nobody comes back, so there is no ghost.
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onPostReportAutopsy, MoveFocusOnDeath);
        lifecycle.Observe(character.abilities.events.onAbilityControllerCreated, EnableGainedAbility);
    }

    /// <summary>
    /// Outside a running match a new ability is left as it is.
    /// </summary>
    private void EnableGainedAbility(int slot)
    {
        if (arena.match.isInProgress)
            character.GetAbility(slot)?.TryEnable();
    }
}
