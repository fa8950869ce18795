/*
 * Sets up a deathmatch by enabling the DeathMatch model and deploying the team score with its
 * countdown and kill counter.
 */
namespace Kestrune.GameModeDeathMatch;

public sealed class DeathMatchBootstrapController : GameModeBootstrapController
{
    protected override void CreateModels() => arena.components.AddEnabled(new DeathMatch(game, arena));

    protected override void Deploy()
    {
        DeployStatus(nameof(ResourceNames.DeathMatchScore), CountdownTimer, KillCounter);
        DeployPrefabToArena(CharacterLevelController);
    }
}
