using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>Holds the root of a character's rig. Add it before any anchor, which would count as a second one.</summary>
public class PuppetHook(Game inGame, Arena inArena, Character inCharacter, EngineObject? inHook)
    : CharacterComponent(inGame, inArena, inCharacter), IHook
{
    /// <summary>A rig may lack an anchor: that is logged and gives none, so that the character still plays.</summary>
    public T Get<T>() where T : class
    {
        ensure(TryGetComponent<T>(out var component), HookLookup.WrongType);
        return component!;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = inHook as T) is not null;
}
