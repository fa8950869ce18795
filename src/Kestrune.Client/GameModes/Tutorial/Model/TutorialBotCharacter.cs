/*
 * Gives a tutorial bot the usual game mode component, but leaves its list of default abilities as
 * it was.
 */
namespace Kestrune.GameModeTutorial.Model;

public sealed class TutorialBotCharacter(Game game, Arena arena, Character character, GameModeDefinition definition)
    : GameModeCharacter(game, arena, character, definition)
{
    protected override void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities)
    {
        // Only the player has a ghost.
    }
}
