/*
 * Registers one spawn point with the arena's TeamNPCSpawner on initialization, and hides its
 * marker once the match sets up its features.
 */
namespace Kestrune.FeatureTeamNPCs;

/// <summary>Marks where one team's creatures appear.</summary>
public sealed class TeamNPCSpawnPointController : ArenaBaseController
{
    internal string _codeName = "";
    internal TeamNumber _teamNumber = TeamNumber.Team1;

    /// <summary>Shows the place to whoever lays out the level.</summary>
    internal SceneObject? _visualToken = null;

    public TeamNPCSpawnPointController()
    {
        lifecycle.onInitialize += Register;
        lifecycle.onObserve += () =>
            lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, () => _visualToken?.ActiveSelf = false);
    }

    private void Register()
    {
        // Whichever point initializes first creates the spawner, and later ones share it.
        var spawner = arena.components.GetOptional<TeamNPCSpawner>()
            ?? arena.components.AddEnabled(new TeamNPCSpawner(game, arena));
        // Name and team index form the key: "gate" for Team2 gives "gate1". A second point with
        // the same pair makes the spawner's Add throw.
        spawner.AddSpawnPoint(new TeamNPCSpawnPoint(_codeName, SceneObject.Position, (int)_teamNumber));
    }
}
