/*
 * Adds the map model and its overlay to the arena as enabled components; the overlay depends on
 * the map.
 */
using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.Controller;

public sealed class MapBootstrapController : ArenaBootstrapController
{
    protected override void CreateModels()
    {
        arena.components.AddEnabled(new Map(game, arena));
        arena.components.AddEnabled(new MapOverlay(game, arena));
    }
}
