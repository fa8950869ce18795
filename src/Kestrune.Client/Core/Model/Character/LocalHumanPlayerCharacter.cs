/*
 * Marks the local player's character in the arena by being present among its components. It
 * removes itself when that character is destroyed or just before the scene unloads, whichever
 * comes first.
 */
namespace Kestrune.Core.Model;

/// <summary>Names the character of this device's player, for as long as that character exists.</summary>
public sealed class LocalHumanPlayerCharacter : ArenaComponent
{
    public LocalHumanPlayerCharacter(Game game, Arena arena, Character character) : base(game, arena)
    {
        // Only the local human player's character may be wrapped.
        check(character.isLocalHumanPlayer);
        this.character = character;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onCharacterDestroyed, HandleCharacterDestroyed);
            lifecycle.Observe(arena.events.onPreUnloadScene, Leave);
        };
    }

    public Character character { get; }

    private void HandleCharacterDestroyed(Character destroyed)
    {
        // The event reports every destroyed character, so others are ignored.
        if (character.IsSameAs(destroyed))
            Leave();
    }

    private void Leave() => arena.components.Remove(this);
}
