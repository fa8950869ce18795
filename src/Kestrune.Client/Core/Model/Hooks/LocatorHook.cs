namespace Kestrune.Core.Model;

/// <summary>An anchor that makes itself known to the character's effects under a locator name.</summary>
public abstract class LocatorHook<TSelf> : PuppetHook where TSelf : LocatorHook<TSelf>
{
    private CharacterVFX _characterVFX = null!;

    protected LocatorHook(Game inGame, Arena inArena, Character inCharacter, EngineObject? inHook, string locatorName)
        : base(inGame, inArena, inCharacter, inHook)
    {
        lifecycle.AddDependency<CharacterVFX>(vfx => _characterVFX = vfx);
        lifecycle.onInitialize += () => _characterVFX.AddLocator<TSelf>(locatorName);
    }
}
