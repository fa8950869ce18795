namespace Kestrune.Core.Model;

/// <summary>A component that serves one arena, and is never enabled while that arena is not.</summary>
public abstract class ArenaComponent : Component
{
    protected ArenaComponent(Game inGame, Arena inArena)
    {
        game = inGame;
        arena = inArena;
        lifecycle.onSetupDependencies += HandleSetupDependencies;
    }

    public Game game { get; }
    public Arena arena { get; }

    // The scope in these names only says where to expect the type: every lookup walks up the containers.
    protected void DependsOnGameComponent<T>() => lifecycle.DependsOn(typeof(T));
    protected void DependsOnArenaComponent<T>() => lifecycle.DependsOn(typeof(T));

    private void HandleSetupDependencies() => DependsOnGameComponent<Arena>();
}
