using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.GameModesPlayground;

public sealed class SandboxBootstrapController : ArenaBootstrapController
{
    public const string Overlay = "HUDOverlay";

    private MainLayerUIHook _mainLayer = null!;

    public SandboxBootstrapController()
    {
        lifecycle.AddDependency<MainLayerUIHook>(hook => _mainLayer = hook);
        lifecycle.onInitialize += () => KeepBarsUnder(arena, DeployPrefabToParent(Overlay, _mainLayer));
    }

    /// <summary>
    /// The overlay's tag and tally stand along the top of the screen with the HUD's counters, so the bars and names
    /// of characters keep under them as they do under those, or a character near the top would lose its name.
    /// </summary>
    public static void KeepBarsUnder(Arena arena, SceneObject overlay)
    {
        if (arena.components.GetOptional<CharacterUIHook>()?.Get<SceneObject>().Get<CharacterUIHookController>() is
            not { } bars)
            return;
        foreach (var piece in overlay.Children)
            bars.keepUnder.Add(piece.Rect);
    }

    protected override void CreateModels()
    {
        arena.components.AddEnabled(new CountdownTimer(game, arena));
        var respawn = arena.components.AddEnabled(new Sandbox(game, arena)).definition.respawn;
        if (respawn.resurrectionTimeout > 0)
            arena.components.AddEnabled(new PlayerCharacterRespawn(game, arena, respawn.resurrectionTimeout));
    }
}
