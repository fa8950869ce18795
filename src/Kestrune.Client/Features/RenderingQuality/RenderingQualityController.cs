/*
 * Decides which engine quality level is in use and keeps the decision in the preferences. Requests
 * arrive as events on RenderingQualityService, and the handlers store an override or run
 * SampleQualityRoutine. A stored override and an accepted automatic level both end in
 * ApplyCurrentQuality, which sets the level and the frame rate cap. Levels are stored as indices
 * into qualityLevels, so reordering that list changes what stored values mean.
 */
namespace Kestrune.FeatureRenderingQuality;

/// <summary>
/// Applies the player's choice of quality, or else measures the frame rate and chooses. An automatic level never rises
/// above the lowest there has been: the frame rate at a low level says nothing about a higher one.
/// </summary>
public sealed class RenderingQualityController : GameBaseController
{
    /// <summary>
    /// Holds the QualityOverride as a number, with -1 for Auto.
    /// </summary>
    public const string QUALITY_SETTINGS_OVERRIDE_KEY = "QUALITY_SETTINGS_OVERRIDE";
    public const string QUALITY_SETTINGS_LAST_AUTO_KEY = "QUALITY_SETTINGS_LAST_AUTO";
    /// <summary>
    /// The ceiling: the lowest level that sampling has accepted since the preferences were last
    /// reset.
    /// </summary>
    public const string QUALITY_SETTINGS_LOWEST_AUTO_KEY = "QUALITY_SETTINGS_LOWEST_AUTO";

    public QualitySettingsContainer qualitySettingsContainer = new();

    private RenderingQualityService _service = null!;
    private bool _isSampling;

    /// <summary>The engine's level last written to the log; none at first, so that the first is written too.</summary>
    private int _lastLoggedQualityIndex = -2;

    public RenderingQualityController()
    {
        lifecycle.AddDependency<RenderingQualityService>(found => _service = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += StopSampling;
    }

    private static Preferences preferences => World.Current.Preferences;
    private QualitySettingsContainer settings => qualitySettingsContainer;
    private IAnalytics? analytics => game.components.GetOptional<IAnalytics>();

    public QualityOverride GetCurrentOverride() =>
        (QualityOverride)preferences.GetInt(QUALITY_SETTINGS_OVERRIDE_KEY, (int)QualityOverride.Auto);

    public QualityLevelContainer? GetLastAutoQuality() =>
        settings.GetQualityLevel(preferences.GetInt(QUALITY_SETTINGS_LAST_AUTO_KEY));

    /// <summary>
    /// An index outside qualityLevels gives null: an override of Ultra, 3, finds nothing among
    /// three levels. In auto mode with nothing stored yet, the last level in the list is used.
    /// </summary>
    public QualityLevelContainer? GetCurrentQualityLevel()
    {
        if (!_service.IsAutoMode)
            return settings.GetQualityLevel((int)GetCurrentOverride());
        return preferences.Has(QUALITY_SETTINGS_LAST_AUTO_KEY)
            ? GetLastAutoQuality()
            : settings.GetDefaultQualityLevel();
    }

    private void HandleInitialize()
    {
        SceneObject.KeepAcrossScenes();
        _service.SetController(this);
        // The default is stored as the last automatic level and not as the lowest, so it isn't a
        // ceiling for the first sampling.
        if (_service.IsAutoMode && !preferences.Has(QUALITY_SETTINGS_LAST_AUTO_KEY)
            && settings.GetDefaultQualityLevel() is { } level)
        {
            preferences.Set(QUALITY_SETTINGS_LAST_AUTO_KEY, settings.GetQualityIndex(level));
            log.Low($"First time setup: defaulting to {level.QualityName} quality");
        }

        ApplyCurrentQuality();
        log.Low($"RenderingQualityController initialized with quality level: {RenderSystem.Current.QualityLevel}");
    }

    private void HandleObserve()
    {
        var requests = _service.events;
        lifecycle.Observe(requests.onDetectQualityForMatch, HandleDetectQuality);
        lifecycle.Observe(requests.onSetUserOverride, HandleSetUserOverride);
        lifecycle.Observe(requests.onForceResample, HandleForceResample);
        lifecycle.Observe(requests.onResetToAuto, () => StoreOverride(QualityOverride.Auto));
        lifecycle.Observe(requests.onResetStoredPreferences, HandleResetStoredPreferences);
        lifecycle.Observe(requests.onReapplyArenaQuality, ApplyCurrentQuality);
        lifecycle.Observe(game.events.onUpdate, LogQualityChange);
    }

    // Whoever changed the level, the developer tools among them.
    private void LogQualityChange()
    {
        var render = RenderSystem.Current;
        // Runs on each update, so it returns early unless the level has changed.
        if (render.QualityLevel == _lastLoggedQualityIndex)
            return;
        _lastLoggedQualityIndex = render.QualityLevel;
        log.Low($"Quality level is now {render.QualityLevel} ({render.Quality.Name}), "
            + $"override: {GetCurrentOverride()}");
    }

    /// <summary>
    /// Outside auto mode the stored choice is applied again without sampling. A request that comes
    /// while sampling runs is dropped, so that run goes on undisturbed.
    /// </summary>
    private void HandleDetectQuality()
    {
        log.Low($"Quality detection requested, current override: {GetCurrentOverride()}");
        if (!_service.IsAutoMode)
            ApplyCurrentQuality();
        else if (!_isSampling)
            StartRoutine(SampleQualityRoutine());
    }

    private void HandleForceResample()
    {
        if (!_service.IsAutoMode)
            return;

        // Sampling starts afresh, warm-up included; without the stop, two routines could run side
        // by side.
        StopSampling();
        StartRoutine(SampleQualityRoutine());
    }

    private void HandleSetUserOverride(QualityOverride value)
    {
        StoreOverride(value);
        _service.events.onRenderingQualityChanged.Invoke();
        analytics?.SendTutorialStepEvent($"Tutorial_GraphicsQuality_Manual_Set_{value}");
        log.Low($"User quality override set to: {value}");
    }

    /// <summary>
    /// Clears the ceiling as well, so a later sampling may choose a higher level again. The
    /// engine's level stays as it is until the next ApplyCurrentQuality.
    /// </summary>
    private void HandleResetStoredPreferences()
    {
        preferences.Remove(QUALITY_SETTINGS_OVERRIDE_KEY);
        preferences.Remove(QUALITY_SETTINGS_LAST_AUTO_KEY);
        preferences.Remove(QUALITY_SETTINGS_LOWEST_AUTO_KEY);
        log.Low("The stored rendering quality preferences were reset");
    }

    private void StoreOverride(QualityOverride value)
    {
        preferences.Set(QUALITY_SETTINGS_OVERRIDE_KEY, (int)value);
        ApplyCurrentQuality();
    }

    /// <summary>
    /// A stopped routine doesn't reach its own reset of _isSampling; left true, the flag would make
    /// HandleDetectQuality ignore later requests in auto mode.
    /// </summary>
    private void StopSampling()
    {
        StopRoutines();
        _isSampling = false;
    }

    private IEnumerable<Wait> SampleQualityRoutine()
    {
        _isSampling = true;
        log.Low("Starting quality sampling for auto-detection");
        yield return Wait.Seconds(settings.warmUpSeconds);

        // An uncapped rate, which the developer tools may set as any number below 1, gives no guess of the count.
        var expected = (int)settings.sampleSeconds * World.Current.Screen.TargetFrameRate;
        // With the default 5 seconds, a target of 60 makes room for 300 samples. Math.Max is
        // needed because List throws on a negative capacity.
        var frameTimes = new List<float>(Math.Max(expected, 0));
        for (var start = Clock.Now; Clock.Now - start < settings.sampleSeconds;)
        {
            frameTimes.Add(Clock.Delta);
            yield return Wait.NextFrame;
        }

        _isSampling = false;
        // An fps of 0 stands for too few frames and picks the last level whose threshold is 0 or
        // less, or else the first level. With the defaults of 120 frames in 5 seconds, this
        // happens below about 24 frames a second.
        var fps = 0f;
        if (frameTimes.Count < settings.minimumFrames)
            log.Medium(
                $"Insufficient frames sampled ({frameTimes.Count}/{settings.minimumFrames}), using fallback quality");
        else
            fps = 1 / settings.CalculateTrimmedMeanFrameTime(frameTimes);
        // SetAutoQualityLevel must stand before the fps test, so that the fallback is applied too;
        // the test just keeps a rate of 0 out of the log.
        if (settings.GetQualityLevelForFPS(fps) is { } level && SetAutoQualityLevel(level) && fps > 0)
        {
            var index = settings.GetQualityIndex(level);
            log.Low($"Auto-detected quality level: {index} ({level.QualityName}) - FPS: {fps:F1}");
        }
    }

    /// <returns>Whether the level was taken, and not refused by the ceiling.</returns>
    private bool SetAutoQualityLevel(QualityLevelContainer level)
    {
        var index = settings.GetQualityIndex(level);
        // With nothing stored, the default is index itself, so the first result passes. With a
        // ceiling of 1, a result of 2 is refused, while 1 is accepted again and 0 lowers the
        // ceiling to 0.
        if (preferences.GetInt(QUALITY_SETTINGS_LOWEST_AUTO_KEY, index) is var ceiling && ceiling < index)
        {
            log.Low($"Auto-detection prevented upgrade from {ceiling} to {index} - maintaining quality ceiling");
            return false;
        }

        preferences.Set(QUALITY_SETTINGS_LOWEST_AUTO_KEY, index);
        preferences.Set(QUALITY_SETTINGS_LAST_AUTO_KEY, index);
        // The level applied comes from GetCurrentQualityLevel, so an override set during sampling
        // still wins over the result just stored.
        ApplyCurrentQuality();
        _service.events.onRenderingQualityChanged.Invoke();
        analytics?.SendTutorialStepEvent($"Tutorial_GraphicsQuality_Auto_Set_{level.QualityName}");
        return true;
    }

    private void ApplyCurrentQuality()
    {
        if (GetCurrentQualityLevel() is not { } level)
        {
            log.Medium("No quality level found to apply!");
            return;
        }

        var index = RenderSystem.Current.QualityLevel = settings.GetQualityIndex(level);
        // The cap also bounds what the next sampling can measure: about 30 at index 0, about 60
        // above it.
        World.Current.Screen.TargetFrameRate = index == 0 ? 30 : 60;
        var pipeline = RenderSystem.Current.Quality.Name;
        log.Low($"Applied quality level {index} ({level.QualityName}) with pipeline: {pipeline}");
    }
}
