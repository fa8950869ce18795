/*
 * Gives out a character's scene object through HookLookup, which checks that it is present and of
 * the requested type.
 */
namespace Kestrune.Core.Model;

/// <summary>Holds one of a character's scene objects.</summary>
public class CharacterHook(Game inGame, Arena inArena, Character inCharacter, EngineObject? inHook)
    : CharacterComponent(inGame, inArena, inCharacter), IHook
{
    public T Get<T>() where T : class => HookLookup.Require<T>(inHook);
}

/// <summary>
/// Adds only a type of its own to look it up by.
/// </summary>
public sealed class CharacterMainHook(Game inGame, Arena inArena, Character inCharacter, EngineObject? inHook)
    : CharacterHook(inGame, inArena, inCharacter, inHook);
