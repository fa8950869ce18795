using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.GameModesPlayground;

public sealed class SandboxBootstrapController : ArenaBootstrapController
{
    public const string Overlay = "HUDOverlay";

    private MainLayerUIHook _mainLayer = null!;

    public SandboxBootstrapController()
    {
        lifecycle.AddDependency<MainLayerUIHook>(hook => _mainLayer = hook);
        lifecycle.onInitialize += () => DeployPrefabToParent(Overlay, _mainLayer);
    }

    protected override void CreateModels()
    {
        arena.components.AddEnabled(new CountdownTimer(game, arena));
        var respawn = arena.components.AddEnabled(new Sandbox(game, arena)).definition.respawn;
        if (respawn.resurrectionTimeout > 0)
            arena.components.AddEnabled(new PlayerCharacterRespawn(game, arena, respawn.resurrectionTimeout));
    }
}
