namespace Kestrune.Core.Model;

/// <summary>Keeps a character from running and turning for as long as it is enabled.</summary>
public sealed class MovementBlocker : CharacterComponent
{
    public MovementBlocker(Game game, Arena arena, Character character) : base(game, arena, character) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, HandleModifyDefinition);

    private void HandleModifyDefinition(CharacterDefinition definition)
    {
        definition.movement.movementDisabled.Set();
        definition.movement.rotationDisabled.Set();
    }
}
