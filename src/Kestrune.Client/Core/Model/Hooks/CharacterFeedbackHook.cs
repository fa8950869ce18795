/*
 * Gives out the scene object held for a character, checking its presence and type with the more
 * explicit shared message.
 */
namespace Kestrune.Core.Model;

public sealed class CharacterFeedbackHook(Game inGame, Arena inArena, Character inCharacter, EngineObject? inHook)
    : CharacterComponent(inGame, inArena, inCharacter), IHook
{
    public T Get<T>() where T : class => HookLookup.Require<T>(inHook, HookLookup.WrongType);
}
