namespace Kestrune.Core.Controller;

/// <summary>
/// Ties the arena to its scene: enables it, gives it its frames, and destroys it when the scene goes.
/// </summary>
// Early: the arena must be enabled before the rest of its scene wakes, and must step before its characters do.
[ExecutionOrder(-5)]
public sealed class ArenaController : ArenaBaseController
{
    public ArenaController()
    {
        lifecycle.onAwake += () => arena?.MustEnable();
        lifecycle.onInitialize += DisableBakedVolumes;
        lifecycle.onDestroy += () => arena.Destroy();
        lifecycle.onEnable += () => arena.events.SetControllerContext(context);
        lifecycle.onDisable += () => arena.events.ClearControllerContext();
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onBootstrapGameMode, HandleBootstrapGameMode);
    }

    public override bool isDomainController => true;

    protected override void OnUpdate() => arena?.events.Update(lifecycle);
    protected override void OnLateUpdate() => arena?.events.LateUpdate(lifecycle);
    protected override void OnFixedUpdate() => arena?.events.FixedUpdate(lifecycle);

    private void DisableBakedVolumes() =>
        World.Current.Scenes.Find<BakedLightingTagController>()?.SceneObject.ActiveSelf = false;

    private void HandleBootstrapGameMode() =>
        World.Current.Library.Get<Template>(BootstrapNameFor(arena.definition)).Instantiate().ActiveSelf = true;

    internal static string BootstrapNameFor(ArenaDefinition definition)
    {
        if (definition.gameModeBootstrapper != ResourceNames.none)
            return definition.gameModeBootstrapper.ToString();
        check(!string.IsNullOrWhiteSpace(definition.gameMode));
        return $"{definition.gameMode}Bootstrap";
    }
}
