namespace Kestrune.UI;

/// <summary>A dialog over the current arena.</summary>
public abstract class ArenaBaseDialogController : BaseDialogController
{
    protected ArenaBaseDialogController()
    {
        lifecycle.AddDependency<Arena>();
        lifecycle.onAwake += () => arena = check(game.components.GetOptional<Arena>());
    }

    /// <summary>Set when the controller wakes.</summary>
    public Arena arena { get; private set; } = null!;

    protected override ComponentContainer GetContainer() => arena.components;
}
