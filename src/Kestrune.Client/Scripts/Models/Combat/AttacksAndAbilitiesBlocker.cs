namespace Kestrune.Core.Model;

/// <summary>Holds a character back from attacking and casting for as long as it is enabled.</summary>
public sealed class AttacksAndAbilitiesBlocker : CharacterComponent
{
    public AttacksAndAbilitiesBlocker(Game inGame, Arena inArena, Character inCharacter)
        : base(inGame, inArena, inCharacter) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, Block);

    private void Block(CharacterDefinition definition)
    {
        definition.abilities.disabled.Set();
        definition.attack.disabled.Set();
    }
}
