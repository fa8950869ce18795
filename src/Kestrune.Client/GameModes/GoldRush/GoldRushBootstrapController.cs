/*
 * Sets up a gold race by enabling the map radar and GoldRush models, then deploying the circle of
 * death, the radar and the status display.
 */
using Kestrune.FeatureMegaMapRadar.Model;

namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushBootstrapController : GameModeBootstrapController
{
    /// <summary>
    /// The value is the constant's own name, so renaming it changes what is asked for on
    /// deployment.
    /// </summary>
    public const string GoldRushStatusInfo = nameof(GoldRushStatusInfo);
    public const string GoldRushMegaMapRadar = nameof(GoldRushMegaMapRadar);

    protected override void CreateModels()
    {
        arena.components.AddEnabled(new MapRadar(game, arena));
        arena.components.AddEnabled(new GoldRush(game, arena));
    }

    protected override void Deploy()
    {
        DeployCircleOfDeath();
        DeployPrefabToArena(GoldRushMegaMapRadar);
        DeployStatus(GoldRushStatusInfo, CountdownTimer, KillCounter);
        DeployPrefabToArena(CharacterLevelController);
    }
}
