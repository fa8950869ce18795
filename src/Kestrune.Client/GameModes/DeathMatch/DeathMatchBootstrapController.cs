namespace Kestrune.GameModeDeathMatch;

public sealed class DeathMatchBootstrapController : GameModeBootstrapController
{
    private BottomCenterUIHook _bottomCenter = null!;

    public DeathMatchBootstrapController() => lifecycle.AddDependency<BottomCenterUIHook>(hook => _bottomCenter = hook);

    protected override void CreateModels() => arena.components.AddEnabled(new DeathMatch(game, arena));

    protected override void Deploy()
    {
        DeployPrefabToParent("ConsumableSlotsContainer", _bottomCenter);
        DeployStatus(nameof(ResourceNames.DeathMatchScore), CountdownTimer, KillCounter);
        DeployPrefabToArena(CharacterLevelController);
    }
}
