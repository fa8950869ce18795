namespace Kestrune.Core.Controller;

/// <summary>
/// Offers a scene object to the arena's models as a hook, from its first enabling until it is destroyed.
/// </summary>
public abstract class ArenaHookController<T> : ArenaBaseController where T : ArenaComponent
{
    // Set only when this controller's hook is the one that the arena holds.
    private bool _added;

    protected ArenaHookController()
    {
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDestroy += HandleDestroy;
    }

    protected abstract T CreateHook();

    private void HandleEnable()
    {
        if (arena.components.ComponentExists<T>())
            return;
        arena.components.AddEnabled(CreateHook());
        _added = true;
    }

    // A second controller of the same kind added nothing, and takes nothing away.
    private void HandleDestroy()
    {
        if (_added)
            arena.components.Remove<T>();
    }
}
