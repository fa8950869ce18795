namespace Kestrune.Core.Model;

/// <summary>Holds a character back from attacking for as long as it is enabled.</summary>
public sealed class AttackBlocker : CharacterComponent
{
    public AttackBlocker(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, Block);

    private void Block(CharacterDefinition definition) => definition.attack.disabled.Set();
}
