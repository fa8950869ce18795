/*
 * Waits for the match to start, then has the master ask the spawner for each guard once per team
 * index, so 2 guards and 3 teams make 6 spawns.
 */
namespace Kestrune.FeatureTeamNPCs;

/// <summary>Gives every team its guards as the match starts. They do not come back.</summary>
public sealed class GarrisonController : ArenaBaseController
{
    public TeamNPCDefinition[] guards = [];

    private TeamNPCSpawner _spawner = null!;
    private Teams _teams = null!;

    public GarrisonController()
    {
        lifecycle.AddDependency<TeamNPCSpawner>(spawner => _spawner = spawner);
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onStartMatch, PostGuards);
    }

    private void PostGuards()
    {
        if (!game.isMasterClient)
            return;
        // A spawn point must be registered for each pair of guard and team index, since the
        // spawner's lookup throws on a missing key.
        for (var team = 0; team < _teams.Count; team++)
        {
            foreach (var guard in guards)
                _spawner.SpawnTeamNPC(guard, team);
        }
    }
}
