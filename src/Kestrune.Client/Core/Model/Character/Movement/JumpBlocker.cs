namespace Kestrune.Core.Model;

/// <summary>Keeps a character from jumping for as long as it is enabled.</summary>
public sealed class JumpBlocker : CharacterComponent
{
    public JumpBlocker(Game game, Arena arena, Character character) : base(game, arena, character) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, HandleModifyDefinition);

    private void HandleModifyDefinition(CharacterDefinition definition) => definition.movement.jumpActionDisabled.Set();
}
