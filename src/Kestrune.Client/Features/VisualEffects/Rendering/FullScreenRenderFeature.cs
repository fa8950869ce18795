namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Lends the screen its pass while it is enabled. Switching it off is how it is switched off: whatever its
/// material says, an inactive feature costs nothing.
/// </summary>
public abstract class FullScreenRenderFeature<TPass> : Behaviour where TPass : FullScreenPass, new()
{
    public Settings settings = new();

    protected RenderMaterial? _materialInstance;
    protected TPass? _pass;

    /// <summary>The name that the warning about a missing material gives.</summary>
    protected abstract string featureName { get; }

    protected override void OnEnable()
    {
        // The material itself, not a copy, so that whoever doses the effect reaches it.
        _materialInstance = settings.material;
        _pass = new TPass();
        AddRenderPasses();
    }

    protected override void OnLateUpdate() => AddRenderPasses();

    protected override void OnDisable()
    {
        if (_pass?.screenPass is { } enqueued)
            RenderSystem.Current.ScreenPasses.Remove(enqueued);
        _pass = null;
    }

    // Each frame, as a pipeline asks its features: a material that has gone leaves the picture alone.
    private void AddRenderPasses()
    {
        var passes = RenderSystem.Current.ScreenPasses;
        if (settings.material is null)
        {
            EngineLog.Warning($"Material is null in {featureName}");
            if (_pass!.screenPass is { } enqueued)
                passes.Remove(enqueued);
            return;
        }

        _pass!.Setup(settings.material);
        if (!passes.Contains(_pass.screenPass!))
            passes.Add(_pass.screenPass!);
    }

    public sealed class Settings
    {
        public RenderMaterial? material;
    }
}
