/*
 * Supplies its scene object to the arena as the TopmostLayerUIHook.
 */
namespace Kestrune.Core.Controller;

public sealed class TopmostLayerUIHookController : ArenaHookController<TopmostLayerUIHook>
{
    protected override TopmostLayerUIHook CreateHook() => new(game, arena, SceneObject);
}
