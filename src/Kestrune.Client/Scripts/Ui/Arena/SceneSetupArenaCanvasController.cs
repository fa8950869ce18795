namespace Kestrune.UI;

/// <summary>Switches the arena's canvas on and off for the match flow and the tutorial.</summary>
public sealed class SceneSetupArenaCanvasController : ArenaBaseController
{
    internal UiCanvas _arenaCanvas = null!;

    public SceneSetupArenaCanvasController()
    {
        lifecycle.onInitialize += () => check(
            SceneObject.GetInChildren<NetworkView>(includeInactive: true) is null,
            "The arena canvas must hold no networked objects.");
        lifecycle.onObserve += () =>
            lifecycle.Observe(arena.events.onSetArenaCanvasVisible, visible => _arenaCanvas.Enabled = visible);
    }
}
