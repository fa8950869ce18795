/*
 * Registers a scene for each island under the island's class name, after the effects of the
 * portals. Islands holds factories and not arenas, so an island is built anew whenever its scene's
 * callback runs.
 */
namespace Kestrune.Content.Arenas;

public static class ArenaContent
{
    /// <summary>By the <c>sceneFileName</c> that an arena's definition gives.</summary>
    public static IReadOnlyDictionary<string, Func<IslandArena>> Islands { get; } =
        new Dictionary<string, Func<IslandArena>>
        {
            [nameof(CrownIsle)] = () => new CrownIsle(),
            [nameof(Frostholm)] = () => new Frostholm(),
            [nameof(TwinForts)] = () => new TwinForts(),
            [nameof(SunkenCourt)] = () => new SunkenCourt(),
            [nameof(Cinderdelve)] = () => new Cinderdelve(),
            [nameof(TrainingYard)] = () => new TrainingYard(),
            [nameof(HarvestHollow)] = () => new HarvestHollow(),
            [nameof(SnowballField)] = () => new SnowballField(),
        };

    public static void Register(ContentLibrary library)
    {
        PortalNetwork.RegisterEffects(library);
        // Keys come from nameof, so renaming an island class also renames its scene, which arena
        // definitions refer to.
        foreach (var (name, island) in Islands)
            library.Catalog.AddScene(name, scene => scene.Add(island().Build()));
    }
}
