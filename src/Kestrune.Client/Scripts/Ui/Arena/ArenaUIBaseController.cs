namespace Kestrune.UI;

/// <summary>A piece of interface that belongs to the current arena, and goes with it.</summary>
public abstract class ArenaUIBaseController : BaseUIContainerController
{
    protected ArenaUIBaseController()
    {
        lifecycle.onAwake += () => arena = check(game.components.GetOptional<Arena>());
        lifecycle.AddDependency<Arena>();
    }

    /// <summary>Set when the controller wakes.</summary>
    public Arena arena { get; private set; } = null!;

    protected void DependsOnArenaComponent<T>() => lifecycle.DependsOn(typeof(T));

    protected override ComponentContainer GetContainer() => arena.components;
}
