/*
 * Gives a hero the Ghost ability on top of its defaults in a deathmatch and, when its health
 * reports a resurrection, unlocks its abilities from the dead state and cancels pending HUD
 * messages.
 */
namespace Kestrune.GameModeDeathMatch;

public sealed class DeathMatchCharacter : GameModeCharacter
{
    public DeathMatchCharacter(Game game, Arena arena, Character character, GameModeDefinition definition)
        : base(game, arena, character, definition)
    {
        lifecycle.AddDependency<DeathMatch>();
        lifecycle.AddDependency<KillCounter>();
        lifecycle.onObserve += () => lifecycle.Observe(character.health.events.onResurrect, HandleResurrect);
    }

    protected override void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities) =>
        defaultAbilities.Add(new((int)Ability.AbilityIndex.Ghost, AbilityId.Ghost));

    private void HandleResurrect()
    {
        // Goes through every slot index, and a slot without an ability is skipped.
        for (var slot = 0; slot < Character.MAX_ABILITY_COUNT; slot++)
            character.GetAbility(slot)?.AttemptUnlockFromDeadState();
        arena.CancelPendingHUDMessages();
    }
}
