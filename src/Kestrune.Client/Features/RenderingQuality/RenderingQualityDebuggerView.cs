/*
 * Shows a panel for a few seconds when the rendering quality changes, a detection starts or a
 * resample is forced. Three service events feed two handlers, which compose the text and color and
 * pass them to Show, where the developer's preference decides whether anything appears. The name
 * of the last known level is kept between events, so that a change can tell both the old level and
 * the new one.
 */
namespace Kestrune.FeatureRenderingQuality;

/// <summary>Tells a developer, who has set its preference, when the quality is measured or changed.</summary>
public sealed class RenderingQualityDebuggerView : GameBaseController
{
    public const string SHOW_RENDERING_QUALITY_DEBUGGER_VIEW = "SHOW_RENDERING_QUALITY_DEBUGGER_VIEW";

    private const float SecondsShown = 3;

    public SceneObject renderingQualityChangedUI = null!;
    public Label qualityChangeTitleText = null!;
    public Label qualityChangeDescriptionText = null!;
    public UiImage qualityChangeIcon = null!;

    private RenderingQualityService _service = null!;
    private string? lastQualityName;

    public RenderingQualityDebuggerView()
    {
        lifecycle.AddDependency<RenderingQualityService>(service => _service = service);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_service.events.onRenderingQualityChanged, ShowChange);
            lifecycle.Observe(_service.events.onDetectQualityForMatch, ShowDetection);
            lifecycle.Observe(_service.events.onForceResample, ShowDetection);
        };
    }

    private static Color GetQualityColor(int index) => index switch
    {
        0 => new Color(0.5f, 0, 0, 1),
        1 => Color.Red,
        2 => new Color(1, 0.92156863f, 0.015686275f, 1),
        3 => Color.Green,
        _ => Color.White,
    };

    /// <summary>
    /// Under a user override the name is ignored and the override's own number is the index; a
    /// number outside 0 to 3 ends up white. In auto mode case does not matter, so "UltraLow" gives
    /// 0, and an unknown name gives 3, which is green.
    /// </summary>
    private int GetQualityIndexFromName(string name) => !_service.IsAutoMode
        ? (int)_service.GetCurrentOverride()
        : name.ToLowerInvariant() switch
        {
            "ultralow" => 0,
            "low" => 1,
            "medium" => 2,
            _ => 3,
        };

    private void HandleInitialize()
    {
        renderingQualityChangedUI.ActiveSelf = false;
        // Written only when the key is absent, so a value that a developer has set survives the
        // next start.
        if (!World.Current.Preferences.Has(SHOW_RENDERING_QUALITY_DEBUGGER_VIEW))
            World.Current.Preferences.Set(SHOW_RENDERING_QUALITY_DEBUGGER_VIEW, 0);
        lastQualityName = _service.GetCurrentQualityLevel()?.QualityName;
    }

    private void ShowChange()
    {
        // The pattern also fails on null, so nothing is shown while the service has no level to
        // report.
        if (_service.GetCurrentQualityLevel() is not var (name, description, _))
            return;
        Show(
            $"Graphics Quality: {name}", $"Was: {lastQualityName ?? name} → Now: {name}\n{description}",
            GetQualityColor(GetQualityIndexFromName(name)));
        // Set after the text is built, which still needs the old name, and also when Show returned
        // early, so "Was" is right once the preference is turned on.
        lastQualityName = name;
    }

    private void ShowDetection()
    {
        var (title, explanation) = _service.IsAutoMode
            ? ("Auto-Detecting Graphics Quality...", "Measuring performance to pick the best setting.")
            : ("User Overridden Quality Settings", "Selected by the user. No detection will be performed.");
        Show(title, $"Current: {lastQualityName ?? "Unknown"}\n{explanation}", Color.White);
    }

    private void Show(string title, string description, Color color)
    {
        // Read at each call, so a changed preference counts from the next event on.
        if (World.Current.Preferences.GetInt(SHOW_RENDERING_QUALITY_DEBUGGER_VIEW) == 0)
            return;
        (qualityChangeTitleText.Text, qualityChangeDescriptionText.Text) = (title, description);
        qualityChangeIcon.Color = color;
        renderingQualityChangedUI.ActiveSelf = true;
        this.RunDelayed(SecondsShown, () => renderingQualityChangedUI.ActiveSelf = false);
    }
}
