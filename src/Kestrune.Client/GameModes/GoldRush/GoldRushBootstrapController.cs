namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushBootstrapController : GameModeBootstrapController
{
    public const string GoldRushStatusInfo = nameof(GoldRushStatusInfo);

    protected override void CreateModels() => arena.components.AddEnabled(new GoldRush(game, arena));

    protected override void Deploy()
    {
        DeployCircleOfDeath();
        DeployStatus(GoldRushStatusInfo, CountdownTimer, KillCounter);
        DeployPrefabToArena(CharacterLevelController);
    }
}
