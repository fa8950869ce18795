/*
 * Serves the arenas held in the static data as a definition set; GetFirstInPool returns null when
 * none is in the pool.
 */
namespace Kestrune.Core.Model;

public sealed class ArenaDefinitions(Game game) : DefinitionSet<ArenaDefinition>(game)
{
    protected override List<ArenaDefinition> _definitions => game.staticData.arenaDefinitions;

    public ArenaDefinition? GetFirstInPool() => definitions.Find(definition => definition.inPool);
}
