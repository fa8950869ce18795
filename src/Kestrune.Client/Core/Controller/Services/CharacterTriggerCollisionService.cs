namespace Kestrune.Core.Controller;

/// <summary>Carries a character's trigger contacts from its collider to the controllers on its other objects.</summary>
public sealed class CharacterTriggerCollisionService : CharacterService
{
    public CharacterTriggerCollisionService(Game game, Arena arena, Character character)
        : base(game, arena, character)
    {
        lifecycle.onInitialize += () =>
            log.Medium($"Initializing character trigger collision service for {character.displayName}");
    }

    public TriggerReceiverEvents events { get; } = new();
}
