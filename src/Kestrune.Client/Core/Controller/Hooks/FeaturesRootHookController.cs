/*
 * Supplies its scene object to the arena as the FeaturesRootHook.
 */
namespace Kestrune.Core.Controller;

public sealed class FeaturesRootHookController : ArenaHookController<FeaturesRootHook>
{
    protected override FeaturesRootHook CreateHook() => new(game, arena, SceneObject);
}
