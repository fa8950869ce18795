/*
 * Supplies its scene object and _canvasGroup, set before first enabling, as MainLayerUIHook.
 */
namespace Kestrune.Core.Controller;

public sealed class MainLayerUIHookController : ArenaHookController<MainLayerUIHook>
{
    internal UiGroup _canvasGroup = null!;

    protected override MainLayerUIHook CreateHook() => new(game, arena, SceneObject, _canvasGroup);
}
