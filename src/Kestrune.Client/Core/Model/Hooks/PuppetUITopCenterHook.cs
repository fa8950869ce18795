namespace Kestrune.Core.Model;

/// <summary>Holds the anchor above a character for its world-space interface.</summary>
public sealed class PuppetUITopCenterHook(Game inGame, Arena inArena, Character inCharacter, EngineObject? inHook)
    : CharacterComponent(inGame, inArena, inCharacter), IHook
{
    public T Get<T>() where T : class => HookLookup.Require<T>(inHook);
}
