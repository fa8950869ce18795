/*
 * Supplies its scene object to the arena as the AreaEffectsArenaHook.
 */
namespace Kestrune.Core.Controller;

public sealed class ArenaEffectsArenaHookController : ArenaHookController<AreaEffectsArenaHook>
{
    protected override AreaEffectsArenaHook CreateHook() => new(game, arena, SceneObject);
}
