/*
 * Sets up the battle royale arena: CreateModels adds the game mode, and Deploy then places the
 * circle, the status displays, the spectator UI and the level controller.
 */
namespace Kestrune.GameModeBattleRoyale;

public sealed class BattleRoyaleBootstrapController : GameModeBootstrapController
{
    public const string SpectateUI = nameof(SpectateUI);

    private TopmostLayerUIHook _topmostLayer = null!;

    public BattleRoyaleBootstrapController()
    {
        lifecycle.AddDependency<TopmostLayerUIHook>(hook => _topmostLayer = hook);
        lifecycle.AddDependency<FocusedCharacter>();
        lifecycle.AddDependency<LocalPlayerData>();
    }

    protected override void CreateModels() => arena.components.AddEnabled(new BattleRoyale(game, arena));

    protected override void Deploy()
    {
        DeployCircleOfDeath();
        // The order decides the place: each template goes to the status hook at the same position.
        DeployStatus(CountdownTimer, "PlayersAliveCounter", KillCounter);
        DeployPrefabToParent(SpectateUI, _topmostLayer);
        DeployPrefabToArena(CharacterLevelController);
    }
}
