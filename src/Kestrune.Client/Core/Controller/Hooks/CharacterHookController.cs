namespace Kestrune.Core.Controller;

/// <summary>Offers a scene object to a character's models as a hook, for as long as it is enabled.</summary>
public abstract class CharacterHookController<T> : CharacterBaseController where T : CharacterComponent
{
    protected CharacterHookController()
    {
        lifecycle.onEnable += () => character.components.AddEnabled(CreateHook());
        lifecycle.onDisable += () => character.components.Remove<T>();
    }

    protected abstract T CreateHook();
}
