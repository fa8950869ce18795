/*
 * Passes requests about rendering quality on as events, and answers questions about its state from
 * a controller. The request methods only raise their event, so an effect depends on who listens.
 * The getters instead ask the controller that SetController handed over.
 */
namespace Kestrune.FeatureRenderingQuality;

public sealed class RenderingQualityEvents : Events
{
    public Event onDetectQualityForMatch = new("RenderingQualityEvents.onDetectQualityForMatch");
    public Event<QualityOverride> onSetUserOverride = new("RenderingQualityEvents.onSetUserOverride");
    public Event onForceResample = new("RenderingQualityEvents.onForceResample");
    public Event onResetToAuto = new("RenderingQualityEvents.onResetToAuto");
    public Event onResetStoredPreferences = new("RenderingQualityEvents.onResetStoredPreferences");
    /// <summary>
    /// Reports a result rather than a request, and no method of the service raises it; the debugger
    /// view listens to it.
    /// </summary>
    public Event onRenderingQualityChanged = new("RenderingQualityEvents.onRenderingQualityChanged");
    public Event onReapplyArenaQuality = new("RenderingQualityEvents.onReapplyArenaQuality");
}

/// <summary>What the rest of the game asks of the rendering quality; its controller does the work.</summary>
public sealed class RenderingQualityService(Game game) : GameComponent(game)
{
    /// <summary>
    /// Null until SetController is called, and a later call replaces it.
    /// </summary>
    private RenderingQualityController? _controller;

    public RenderingQualityEvents events { get; } = new();
    public bool IsAutoMode => GetCurrentOverride() == QualityOverride.Auto;

    public void SetController(RenderingQualityController controller) => _controller = controller;

    public void DetectQualityForMatch() => events.onDetectQualityForMatch.Invoke();
    public void SetUserOverride(QualityOverride overrideValue) => events.onSetUserOverride.Invoke(overrideValue);
    public void ForceResample() => events.onForceResample.Invoke();
    public void ResetToAuto() => events.onResetToAuto.Invoke();
    public void ResetStoredPreferences() => events.onResetStoredPreferences.Invoke();
    public void ReapplyArenaQuality() => events.onReapplyArenaQuality.Invoke();

    /// <summary>
    /// Without a controller the answer is Auto, so IsAutoMode is true by then too, while the two
    /// quality getters below give null.
    /// </summary>
    public QualityOverride GetCurrentOverride() => _controller?.GetCurrentOverride() ?? QualityOverride.Auto;
    public QualityLevelContainer? GetCurrentQualityLevel() => _controller?.GetCurrentQualityLevel();
    public QualityLevelContainer? GetLastAutoQuality() => _controller?.GetLastAutoQuality();
}
