namespace Kestrune.Core.Model;

/// <summary>Keeps a dead hero out of the fight, and brings it back as a ghost.</summary>
public sealed class RespawnGhost : CharacterComponent
{
    private bool _isMisplaced;

    public RespawnGhost(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.onInitialize += () =>
            _isMisplaced = !ensure(character.isPlayer, () => $"{character} is no hero, and cannot come back as a ghost");
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => TrySetEnabled(!_isMisplaced);
    }

    private static void KeepOutOfCombat(CharacterDefinition definition)
    {
        definition.health.invulnerable.Set();
        definition.attack.disabled.Set();
        definition.abilities.disabled.Set();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onLocalChanged, _ => lifecycle.Reobserve());
        lifecycle.Observe(character.health.events.onDeath, HandleDeath);
        lifecycle.Observe(character.health.events.onResurrect, HandleResurrect);
    }

    private void HandleDeath() => lifecycle.Observe(character.events.onModifyDefinition, KeepOutOfCombat);

    private void HandleResurrect()
    {
        character.events.onModifyDefinition.Unsubscribe(KeepOutOfCombat);
        if (character.GetAbility((int)Ability.AbilityIndex.Ghost) is not { } ghost)
            return;

        if (ghost.enabled)
            softWarning("We had a warning here before but I think now it's obsolete. "
                + "Check the comment below this line to check.");

        // Nothing turns the ghost ability off once it is set up, so the warning comes with every resurrection. Enabling
        // it again changes nothing; the activation is what starts the new ghost.
        ghost.TryEnable();
        ghost.AbilityActivated();
    }
}
