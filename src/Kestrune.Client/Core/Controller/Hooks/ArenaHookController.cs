namespace Kestrune.Core.Controller;

/// <summary>
/// Offers a scene object to the arena's models as a hook, from its first enabling until it is destroyed.
/// </summary>
public abstract class ArenaHookController<T> : ArenaBaseController where T : ArenaComponent
{
    protected ArenaHookController()
    {
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDestroy += () => arena.components.Remove<T>();
    }

    protected abstract T CreateHook();

    private void HandleEnable()
    {
        if (!arena.components.ComponentExists<T>())
            arena.components.AddEnabled(CreateHook());
    }
}
