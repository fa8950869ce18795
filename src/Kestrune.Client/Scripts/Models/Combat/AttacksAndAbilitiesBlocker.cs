namespace Kestrune.Core.Model;

/// <summary>Holds a character back from attacking and casting for as long as it is enabled.</summary>
public sealed class AttacksAndAbilitiesBlocker : CharacterComponent
{
    public AttacksAndAbilitiesBlocker(Game inGame, Arena inArena, Character inCharacter)
        : base(inGame, inArena, inCharacter)
    {
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, Block);
        lifecycle.onEnable += GiveUpWindUps;
    }

    private void Block(CharacterDefinition definition)
    {
        definition.abilities.disabled.Set();
        definition.attack.disabled.Set();
    }

    // A wind-up begun a moment before would otherwise end in a launch while the character is held.
    private void GiveUpWindUps()
    {
        if (!isLocal)
            return;
        for (var slot = 0; slot < Character.MAX_ABILITY_COUNT; slot++)
        {
            if (character.GetAbility(slot) is { definition.passive: false, definition.alwaysAvailable: false } ability
                && ability.stateQuery.IsCasting())
                ability.CancelCasting();
        }
    }
}
