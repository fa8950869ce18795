namespace Kestrune.Core.Model;

/// <summary>A component that serves one character, and logs under that player's name.</summary>
public abstract class CharacterComponent : Component
{
    protected CharacterComponent(Game inGame, Arena inArena, Character inCharacter)
    {
        game = inGame;
        arena = inArena;
        character = inCharacter;
        context.Rename(inCharacter.displayName);
    }

    public Game game { get; }
    public Arena arena { get; }
    public Character character { get; }

    /// <summary>Whether this peer simulates the character.</summary>
    public bool isLocal => character.isLocal;

    // The scope in these names only says where to expect the type: every lookup walks up the containers.
    protected void DependsOnGameComponent<T>() => lifecycle.DependsOn(typeof(T));
    protected void DependsOnArenaComponent<T>() => lifecycle.DependsOn(typeof(T));
    protected void DependsOnCharacterComponent<T>() => lifecycle.DependsOn(typeof(T));
    protected void DependsOnNotGameComponent<T>() => lifecycle.DependsOnNot(typeof(T));
    protected void DependsOnNotArenaComponent<T>() => lifecycle.DependsOnNot(typeof(T));
    protected void DependsOnNotCharacterComponent<T>() => lifecycle.DependsOnNot(typeof(T));
}
