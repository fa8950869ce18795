/*
 * Gives the player's character the Ghost ability and makes its abilities usable again after a
 * resurrection. The handlers are attached in the lifecycle's observe stage, and the inherited
 * MoveFocusOnDeath answers the autopsy report.
 */
namespace Kestrune.GameModeTutorial.Model;

public sealed class TutorialPlayerCharacter : GameModeCharacter
{
    public TutorialPlayerCharacter(Game game, Arena arena, Character character, GameModeDefinition definition)
        : base(game, arena, character, definition) => lifecycle.onObserve += HandleObserve;

    protected override void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities) =>
        defaultAbilities.Add(new((int)Ability.AbilityIndex.Ghost, AbilityId.Ghost));

    private void HandleObserve()
    {
        lifecycle.Observe(character.health.events.onResurrect, RestoreAbilities);
        lifecycle.Observe(arena.events.onPostReportAutopsy, MoveFocusOnDeath);
    }

    private void RestoreAbilities()
    {
        foreach (var ability in character.abilities.dynamicAbilities)
        {
            // Enabling and unlocking are separate steps, so each ability goes through both.
            ability.TryEnable();
            ability.AttemptUnlockFromDeadState();
        }
    }
}
