namespace Kestrune.Core.Controller;

/// <summary>A controller in an arena's scenes. It is attached only while that arena is enabled.</summary>
public abstract class ArenaBaseController : GameBaseController
{
    protected ArenaBaseController()
    {
        lifecycle.onAwake += FindArena;
        lifecycle.AddDependency<Arena>();
    }

    /// <summary>Set when the controller wakes; one that finds no arena removes itself.</summary>
    public Arena arena { get; private set; } = null!;

    /// <inheritdoc cref="arena"/>
    public ArenaServices arenaServices { get; private set; } = null!;

    protected void DependsOnArenaComponent<T>() => lifecycle.DependsOn(typeof(T));

    protected override ComponentContainer? GetContainer()
    {
        if (arena is null)
            softWarning($"ArenaBaseController of type {GetType()} cannot find Arena");
        return arena?.components;
    }

    private void FindArena()
    {
        arena = game.components.GetOptional<Arena>()!;
        if (!ensure(arena is not null, () => "Arena does not exist"))
        {
            Destroy();
        }
        else if (arena!.quitting)
        {
            softWarning("Trying to re-instantiate ArenaServices while arena is quitting");
            Destroy();
        }
        else
        {
            arenaServices = ArenaServices.GetInstance(game, arena);
        }
    }
}
