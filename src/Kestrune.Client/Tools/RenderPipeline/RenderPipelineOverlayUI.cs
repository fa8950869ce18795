using System.Text;

namespace Kestrune.Tools;

/// <summary>
/// The on-screen side of the rendering overlay: tabs, the level selector with custom mode, the quality level and frame
/// pacing, the renderer's passes as switches, a performance readout whose icon turns from green to red as frames slow,
/// a debug text toggled with F12, delayed tooltips and switches that take game features away from the bots.
/// </summary>
/// <remarks>
/// As its model does, the copy in the profiling scene removes itself as it wakes; the options panel opens one that
/// stays. Our renderer has no shadow distance or cascades, no wide colour range, no additional lights or their
/// shadows and no texture filtering choice, so the overlay offers no control for them.
/// </remarks>
public sealed class RenderPipelineOverlayUI : Behaviour
{
    public const float MAX_MEMORY = 0.75f;
    public const float HALF_ALPHA = 0.6f;
    public const string TEMPLATE = "Rendering overlay";
    private const int maxHistorySize = 100;
    private const float DefaultMemoryMegabytes = 4096;
    private const float LargestMemoryScale = 8192;
    private const float GoodFrameTime = 16.67f;
    private const float MediumFrameTime = 33.33f;
    private const float TooltipGap = 8;
    private static readonly int[] SampleCounts = [1, 2, 4, 8];
    private static readonly int[] ShadowResolutions = [256, 512, 1024, 2048];

    /// <summary>Whether it takes itself away as it wakes; the copy in the profiling scene does.</summary>
    public bool removeOnWake = true;

    public RenderPipelineOverlay? pipelineOverlay;
    public UiGroup? mainCanvasGroup;

    public DropDown? pipelineDropdown;
    public Label? currentPipelineText;
    public UiImage? pipelineStatusIcon;
    public Toggle? customModeToggle;
    public Label? customModeLabel;
    public Color normalPipelineColor = new(0, 1, 0);
    public Color customPipelineColor = new(1, 0, 1);

    public SceneObject? pipelineSettingsPanel;
    public Slider? renderScaleSlider;
    public Label? renderScaleValueText;
    public DropDown? msaaDropdown;
    public Toggle? mainShadowToggle;
    public DropDown? mainShadowResolutionDropdown;
    public UiGroup? pipelineSettingsPanelGroup;
    public UiImage? customModeBackground;
    public Color enabledBackgroundColor = new(0.2f, 0.8f, 0.2f, 0.1f);
    public Color disabledBackgroundColor = new(0.8f, 0.2f, 0.2f, 0.1f);
    public float transitionDuration = 0.3f;

    public DropDown? qualityLevelDropdown;
    public Toggle? vsyncToggle;
    public TextField? targetFpsInputField;

    public SceneObject? renderFeaturesContainer;
    public Template? renderFeatureToggleTemplate;
    public Label? activeFeaturesCountText;

    public Button? toggleUIButton;
    public Button? resetToDefaultsButton;
    public Button? savePresetButton;
    public TextField? presetNameInputField;

    public Button[] tabButtons = [];
    public SceneObject[] tabPanels = [];
    public Color activeTabColor = Color.White;
    public Color inactiveTabColor = new(0.5f, 0.5f, 0.5f);
    public float fadeSpeed = 2;
    public float updateInterval = 0.1f;

    public Label? frameTimeText;
    public Label? gpuTimeText;
    public Label? memoryUsageText;
    public Slider? frameTimeSlider;
    public Slider? memorySlider;
    public UiImage? performanceStatusIcon;
    public Color goodPerformanceColor = new(0, 1, 0);
    public Color mediumPerformanceColor = new(1, 0.92156863f, 0.015686275f);
    public Color poorPerformanceColor = new(1, 0, 0);
    public bool enableDebugMode;
    public Key debugToggleKey = Key.F12;
    public Label? debugInfoText;

    public readonly Dictionary<Behaviour, string> tooltipTexts = [];
    public Template? tooltipTemplate;
    public SceneObject? tooltipParent;
    public float tooltipDelay = 1;
    public SceneObject? currentTooltip;
    private Routine? tooltipRoutine;

    public Toggle? enemyMaterialsToggle;
    public Toggle? enemyMeshesToggle;
    public Toggle? enemySkillsToggle;
    public Toggle? enemyAIMoveToggle;
    public Toggle? enemyAnimationToggle;
    public Toggle? vfxToggle;
    public Toggle? vfxParticlesToggle;
    public Toggle? collectablesToggle;
    public Toggle? collectablesGraphicsToggle;
    public Toggle? collectablesPhysicsToggle;
    public Toggle? collectablesColliderToggle;
    public Toggle? levelShaderToggle;

    public bool isInitialized;
    public bool isCustomModeEnabled;
    public bool isUIVisible = true;
    public int currentTabIndex;
    public readonly List<Behaviour> pipelineSettingsComponents = [];
    public readonly List<Toggle> renderFeatureToggles = [];
    private readonly List<SceneObject> _featureRows = [];

    public readonly Queue<float> frameTimeHistory = new();
    private readonly StringBuilder _debugText = new();
    private bool _updateLoopRunning;
    private float _sinceRefresh;
    private int _fadeGeneration;

    protected override void OnWake()
    {
        if (removeOnWake)
            Destroy();
    }

    protected override void OnEnable()
    {
        _updateLoopRunning = true;
        if (pipelineOverlay is null)
            return;
        pipelineOverlay.OnPipelineChanged += HandlePipelineChanged;
        pipelineOverlay.OnPerformanceMetricsUpdated += UpdatePerformanceUI;
        pipelineOverlay.OnRenderFeaturesUpdated += UpdateRenderFeaturesUI;
    }

    protected override void OnDisable()
    {
        _updateLoopRunning = false;
        if (pipelineOverlay is null)
            return;
        pipelineOverlay.OnPipelineChanged -= HandlePipelineChanged;
        pipelineOverlay.OnPerformanceMetricsUpdated -= UpdatePerformanceUI;
        pipelineOverlay.OnRenderFeaturesUpdated -= UpdateRenderFeaturesUI;
    }

    protected override void OnStart()
    {
        SwitchToTab(0);
        InitializeCustomMode();
        frameTimeHistory.Clear();
        HideTooltip();
        debugInfoText?.SceneObject.ActiveSelf = enableDebugMode;
        StartRoutine(DelayedInitialization());
    }

    private IEnumerable<Wait> DelayedInitialization()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        pipelineOverlay?.InitializePipelineAssets();
        InitializePipelineDropdown();
        InitializeQualityDropdowns();
        InitializePerformanceUI();
        InitializeEventListeners();
        InitializeTooltips();
        InitializeGameFeatures();
        SelectCurrentPipelineInDropdown();
        RefreshAllUI();
        isInitialized = true;
    }

    protected override void OnUpdate()
    {
        if (World.Current.Input.WasPressed(debugToggleKey))
        {
            enableDebugMode = !enableDebugMode;
            debugInfoText?.SceneObject.ActiveSelf = enableDebugMode;
            InitializeGameFeatures();
        }
        if (enableDebugMode && debugInfoText is not null)
            debugInfoText.Text = UpdateDebugInfo();
        _sinceRefresh += Clock.UnscaledDelta;
        if (_sinceRefresh >= updateInterval)
        {
            _sinceRefresh = 0;
            if (isInitialized)
                RefreshCurrentValues();
        }
    }

    private void HandlePipelineChanged(Quality? _)
    {
        UpdatePipelineUI();
        RefreshPipelineSettings();
    }

    private void RefreshCurrentValues() => renderScaleValueText?.Text = $"{renderScaleSlider?.Value ?? 1:F2}x";

    public void InitializePipelineDropdown()
    {
        if (pipelineDropdown is null || pipelineOverlay is null)
            return;
        pipelineDropdown.Options.Clear();
        pipelineDropdown.Options.AddRange(pipelineOverlay.GetAvailablePipelines().Select(entry => entry.name));
    }

    public void InitializeQualityDropdowns()
    {
        if (qualityLevelDropdown is not null && pipelineOverlay is not null)
            Fill(qualityLevelDropdown, pipelineOverlay.GetQualityLevelNames(), pipelineOverlay.GetCurrentQualityLevel());
        Fill(msaaDropdown, ["Disabled", "2x", "4x", "8x"]);
        Fill(mainShadowResolutionDropdown, ["256", "512", "1024", "2048"]);
    }

    private static void Fill(DropDown? dropDown, IEnumerable<string> options, int selected = 0)
    {
        if (dropDown is null)
            return;
        dropDown.Options.Clear();
        dropDown.Options.AddRange(options);
        dropDown.SetSilently(selected);
    }

    public void InitializeEventListeners()
    {
        pipelineDropdown?.Changed += OnPipelineDropdownChanged;
        customModeToggle?.Changed += OnCustomModeToggled;
        renderScaleSlider?.Changed += OnRenderScaleChanged;
        msaaDropdown?.Changed += OnMSAAChanged;
        mainShadowToggle?.Changed += enabled => pipelineOverlay?.SetMainShadowEnabled(enabled);
        mainShadowResolutionDropdown?.Changed += index =>
        {
            if (pipelineOverlay is null)
                return;
            if (index >= 0 && index < ShadowResolutions.Length)
                pipelineOverlay.SetMainLightShadowQuality(ShadowResolutions[index]);
            else
                EngineLog.Warning($"Invalid main shadow resolution index: {index}");
        };
        qualityLevelDropdown?.Changed += OnQualityLevelChanged;
        vsyncToggle?.Changed += OnVSyncToggled;
        targetFpsInputField?.Submitted += OnTargetFpsChanged;
        toggleUIButton?.Clicked += ToggleUI;
        resetToDefaultsButton?.Clicked += ResetToDefaults;
        savePresetButton?.Clicked += SavePreset;
        for (var i = 0; i < Math.Min(tabButtons.Length, tabPanels.Length); i++)
        {
            var tab = i;
            tabButtons[i].Clicked += () => SwitchToTab(tab);
        }
        SetupGameFeaturesToggles();
    }

    public void SwitchToTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabPanels.Length)
            return;
        currentTabIndex = tabIndex;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            if (tabButtons[i].SceneObject.Get<UiImage>() is { } image)
                image.Color = i == tabIndex ? activeTabColor : inactiveTabColor;
        }
        for (var i = 0; i < tabPanels.Length; i++)
            tabPanels[i].ActiveSelf = i == tabIndex;
    }

    public void OnPipelineDropdownChanged(int index)
    {
        if (!isInitialized || pipelineOverlay is null)
            return;
        var entries = pipelineOverlay.GetAvailablePipelines();
        if (index < 0 || index >= entries.Count)
            return;
        if (entries[index].isCustomMode != isCustomModeEnabled)
            AdoptCustomMode(entries[index].isCustomMode);
        pipelineOverlay.SwitchToPipeline(index);
    }

    public void InitializeCustomMode()
    {
        pipelineSettingsComponents.Clear();
        pipelineSettingsComponents.AddRange(new Behaviour?[] { renderScaleSlider, msaaDropdown }.OfType<Behaviour>());
        AdoptCustomMode(false);
    }

    public void OnCustomModeToggled(bool enabled)
    {
        if (!isInitialized)
            return;
        isCustomModeEnabled = enabled;
        SetPipelineSettingsInteractable(enabled);
        UpdateCustomModeLabel();
        if (!enabled)
        {
            OnPipelineDropdownChanged(PlainEntryForSelector());
            return;
        }
        var custom = pipelineOverlay?.GetAvailablePipelines().FindIndex(entry => entry.isCustomMode) ?? -1;
        if (custom < 0)
            return;
        pipelineOverlay!.SwitchToPipeline(custom);
        pipelineDropdown?.SetSilently(custom);
    }

    // Handled as it stands, a selector left on the custom entry would switch custom mode straight back on, and the
    // switch could never be turned off: it goes to the level the renderer draws with instead.
    private int PlainEntryForSelector()
    {
        var index = pipelineDropdown?.Index ?? 0;
        if (pipelineOverlay is null)
            return index;
        var entries = pipelineOverlay.GetAvailablePipelines();
        if (index < 0 || index >= entries.Count || !entries[index].isCustomMode)
            return index;
        var plain = entries.FindIndex(entry => !entry.isCustomMode && entry.asset == RenderSystem.Current.Quality);
        if (plain < 0)
            plain = entries.FindIndex(entry => !entry.isCustomMode);
        if (plain < 0)
            return index;
        pipelineDropdown?.SetSilently(plain);
        return plain;
    }

    private void AdoptCustomMode(bool enabled)
    {
        isCustomModeEnabled = enabled;
        customModeToggle?.SetSilently(enabled);
        SetPipelineSettingsInteractable(enabled);
        UpdateCustomModeLabel();
    }

    /// <summary>Locks or unlocks the settings that custom mode edits, and fades their panel to match.</summary>
    public void SetPipelineSettingsInteractable(bool interactable)
    {
        foreach (var control in pipelineSettingsComponents)
        {
            if (control is Control each)
                each.Interactable = interactable;
        }
        if (IsRunning)
            StartRoutine(SettingsTransition(interactable));
    }

    private IEnumerable<Wait> SettingsTransition(bool unlocked)
    {
        var (startAlpha, startColour) = (pipelineSettingsPanelGroup?.Alpha ?? 1, customModeBackground?.Color ?? default);
        var (alpha, colour) = unlocked ? (1f, enabledBackgroundColor) : (HALF_ALPHA, disabledBackgroundColor);
        for (var elapsed = 0f; elapsed < transitionDuration; elapsed += Clock.UnscaledDelta)
        {
            var t = Ease(Math.Clamp(elapsed / transitionDuration, 0, 1));
            pipelineSettingsPanelGroup?.Alpha = startAlpha + (alpha - startAlpha) * t;
            customModeBackground?.Color = Color.Lerp(startColour, colour, t);
            yield return Wait.NextFrame;
        }
        pipelineSettingsPanelGroup?.Alpha = alpha;
        customModeBackground?.Color = colour;
        if (pipelineSettingsPanel is not null)
            (pipelineSettingsPanel.Get<UiGroup>() ?? pipelineSettingsPanel.Add<UiGroup>()).Alpha = alpha;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    public void UpdateCustomModeLabel()
    {
        if (customModeLabel is null)
            return;
        customModeLabel.Text = isCustomModeEnabled ? "Custom Mode: ON" : "Custom Mode: OFF";
        customModeLabel.Color = isCustomModeEnabled ? customPipelineColor : normalPipelineColor;
    }

    public void OnRenderScaleChanged(float value)
    {
        if (!isInitialized || !isCustomModeEnabled)
            return;
        pipelineOverlay?.SetRenderScale(value);
        renderScaleValueText?.Text = $"{value:F2}x";
    }

    public void OnMSAAChanged(int index)
    {
        if (isInitialized && isCustomModeEnabled && index >= 0 && index < SampleCounts.Length)
            pipelineOverlay?.SetMSAASampleCount(SampleCounts[index]);
    }

    public void OnQualityLevelChanged(int index)
    {
        if (!isInitialized)
            return;
        pipelineOverlay?.SetQualityLevel(index);
        SelectCurrentPipelineInDropdown();
    }

    public void OnVSyncToggled(bool enabled)
    {
        if (isInitialized)
            pipelineOverlay?.SetVSync(enabled);
    }

    /// <summary>Text that is not a whole number changes nothing.</summary>
    public void OnTargetFpsChanged(string text)
    {
        if (isInitialized && pipelineOverlay is not null && int.TryParse(text, out var fps))
            pipelineOverlay.SetTargetFrameRate(fps);
    }

    public void UpdatePipelineUI()
    {
        if (currentPipelineText is null || pipelineOverlay is null)
            return;
        var current = pipelineOverlay.GetCurrentPipelineAsset();
        currentPipelineText.Text = current.Name;
        var custom = pipelineOverlay.IsInCustomMode();
        pipelineStatusIcon?.Color = custom ? customPipelineColor : normalPipelineColor;
        if (custom != isCustomModeEnabled)
            AdoptCustomMode(custom);
    }

    public void SelectCurrentPipelineInDropdown()
    {
        if (pipelineDropdown is null || pipelineOverlay is null)
            return;
        var (current, custom) = (pipelineOverlay.GetCurrentPipelineAsset(), pipelineOverlay.IsInCustomMode());
        var entries = pipelineOverlay.GetAvailablePipelines();
        var index = entries.FindIndex(entry => entry.asset == current || entry.isCustomMode && custom);
        if (index < 0)
            return;
        pipelineDropdown.SetSilently(index);
        AdoptCustomMode(entries[index].isCustomMode);
    }

    /// <summary>Writes the current level's values into the controls, which do not answer while they are written.</summary>
    public void RefreshPipelineSettings()
    {
        if (pipelineOverlay is null)
            return;
        var asset = pipelineOverlay.GetCurrentPipelineAsset();
        renderScaleSlider?.SetSilently(asset.Resolution);
        renderScaleValueText?.Text = $"{asset.Resolution:F2}x";
        msaaDropdown?.SetSilently(asset.SmoothEdges ? 2 : 0);
        mainShadowToggle?.SetSilently(asset.HasShadows);
        mainShadowResolutionDropdown?.SetSilently(Math.Max(0, Array.IndexOf(ShadowResolutions, asset.ShadowMapSize)));
    }

    public void RefreshQualitySettings()
    {
        if (pipelineOverlay is not null)
            qualityLevelDropdown?.SetSilently(pipelineOverlay.GetCurrentQualityLevel());
        vsyncToggle?.SetSilently(World.Current.Screen.VSyncCount > 0);
        targetFpsInputField?.Text = $"{World.Current.Screen.TargetFrameRate}";
        isInitialized = true;
    }

    public void RefreshAllUI()
    {
        UpdatePipelineUI();
        RefreshPipelineSettings();
        RefreshQualitySettings();
        if (pipelineOverlay is not null)
            UpdateRenderFeaturesUI(pipelineOverlay.GetCurrentRenderFeatures());
    }

    public void RefreshUI() => RefreshAllUI();

    public void ToggleUI()
    {
        isUIVisible = !isUIVisible;
        Fade(isUIVisible ? 1 : 0);
    }

    public void SetUIVisible(bool visible)
    {
        isUIVisible = visible;
        Fade(visible ? 1 : 0);
    }

    private void Fade(float target)
    {
        if (mainCanvasGroup is null)
            return;
        _fadeGeneration++;
        StartRoutine(Fading(mainCanvasGroup, target, _fadeGeneration));
    }

    private IEnumerable<Wait> Fading(UiGroup group, float target, int generation)
    {
        var start = group.Alpha;
        for (var progress = 0f; progress < 1 && generation == _fadeGeneration; progress += Clock.UnscaledDelta * fadeSpeed)
        {
            group.Alpha = start + Math.Min(progress, 1) * (target - start);
            yield return Wait.NextFrame;
        }
        if (generation != _fadeGeneration)
            yield break;
        group.Alpha = target;
        (group.Interactable, group.CatchesPointer) = (isUIVisible, isUIVisible);
    }

    public void ResetToDefaults()
    {
        if (pipelineOverlay is null)
            return;
        var wasInitialized = isInitialized;
        isInitialized = false;
        pipelineOverlay.RestoreToOriginalSettings();
        SelectCurrentPipelineInDropdown();
        RefreshAllUI();
        isInitialized = wasInitialized;
    }

    public void SavePreset()
    {
        if (pipelineOverlay is null || presetNameInputField is null)
            return;
        var name = presetNameInputField.Text;
        if (string.IsNullOrEmpty(name))
            name = $"Preset_{DateTime.Now:yyyyMMdd_HHmmss}";
        pipelineOverlay.SaveCurrentAsPreset(name);
        presetNameInputField.Text = "";
    }

    public void InitializePerformanceUI()
    {
        if (pipelineOverlay is null || memorySlider is null)
            return;
        memorySlider.Max = MemorySliderMaximum(pipelineOverlay.GetTotalSystemMemory());
        frameTimeSlider?.Max = 100;
    }

    /// <summary>Three quarters of the machine's memory, at most 8 GB; 4 GB when the machine does not say.</summary>
    public static float MemorySliderMaximum(float systemMegabytes)
    {
        if (systemMegabytes < 1)
        {
            EngineLog.Warning("Couldn't determine system memory, using default 4GB max for memory slider");
            return DefaultMemoryMegabytes;
        }
        var maximum = Math.Min(systemMegabytes * MAX_MEMORY, LargestMemoryScale);
        EngineLog.Info($"Memory slider max value set to {maximum:F0}MB (Total system memory: {systemMegabytes}MB)");
        return maximum;
    }

    public void UpdatePerformanceUI(PerformanceMetrics metrics)
    {
        frameTimeText?.Text = $"Frame Time: {metrics.frameTime:F1}ms";
        frameTimeSlider?.Value = Math.Min(metrics.frameTime, frameTimeSlider.Max);
        gpuTimeText?.Text = $"GPU Time: {metrics.gpuTime:F1}ms";
        memoryUsageText?.Text = $"Memory: {metrics.memoryUsage:F0}MB";
        memorySlider?.Value = Math.Min(metrics.memoryUsage, memorySlider.Max);
        UpdatePerformanceStatus(metrics.frameTime);
        frameTimeHistory.Enqueue(metrics.frameTime);
        if (frameTimeHistory.Count > maxHistorySize)
            frameTimeHistory.Dequeue();
    }

    public void UpdatePerformanceStatus(float frameTime) =>
        performanceStatusIcon?.Color = StatusColor(frameTime);

    public Color StatusColor(float frameTime) =>
        frameTime < GoodFrameTime ? goodPerformanceColor : frameTime < MediumFrameTime ? mediumPerformanceColor : poorPerformanceColor;

    public float GetAverageFrameTime() => GetAverageFromQueue(frameTimeHistory);

    public static float GetAverageFromQueue(Queue<float> queue) => queue.Count == 0 ? 0 : queue.Average();

    /// <summary>A row a pass, rebuilt whole at every change; a row flips its pass whatever its switch says.</summary>
    public void UpdateRenderFeaturesUI(List<RenderFeatureState> features)
    {
        if (renderFeaturesContainer is not null)
        {
            foreach (var row in _featureRows)
                row.Destroy();
            _featureRows.Clear();
            renderFeatureToggles.Clear();
            for (var i = 0; i < features.Count && renderFeatureToggleTemplate is not null; i++)
            {
                var row = renderFeatureToggleTemplate.Instantiate(renderFeaturesContainer);
                var toggle = row.GetInChildren<Toggle>()!;
                toggle.SetSilently(features[i].isActive);
                row.GetInChildren<Label>()?.Text = features[i].name;
                var index = i;
                toggle.Changed += _ =>
                {
                    if (isInitialized && pipelineOverlay is not null)
                        this.RunDelayed(0, () => pipelineOverlay.ToggleRenderFeature(index));
                };
                _featureRows.Add(row);
                renderFeatureToggles.Add(toggle);
            }
        }
        activeFeaturesCountText?.Text = $"Active Features: {features.Count(feature => feature.isActive)}/{features.Count}";
    }

    public void InitializeTooltips()
    {
        Register(renderScaleSlider, "Render Scale: Controls the resolution multiplier for rendering. Lower values improve performance.");
        Register(msaaDropdown, "MSAA: Multi-Sample Anti-Aliasing smooths edge rendering. Higher values improve quality but reduce performance.");
        Register(customModeToggle, "Custom Mode: Enable to unlock pipeline settings for real-time modification. Disable to lock settings.");
        foreach (var (control, text) in tooltipTexts)
            AddTooltipToComponent(control, text);
    }

    private void Register(Behaviour? control, string text)
    {
        if (control is not null)
            tooltipTexts[control] = text;
    }

    public void AddTooltipToComponent(Behaviour control, string text)
    {
        var trigger = control.SceneObject.Get<HoverTrigger>() ?? control.SceneObject.Add<HoverTrigger>();
        trigger.Entered += () => ShowTooltip(text, control.SceneObject);
        trigger.Exited += HideTooltip;
    }

    /// <summary>Shows the text beside <paramref name="control"/> once the pointer has stayed a while.</summary>
    public void ShowTooltip(string text, SceneObject control)
    {
        tooltipRoutine?.Stop();
        tooltipRoutine = StartRoutine(DelayedTooltip(text, control));
    }

    private IEnumerable<Wait> DelayedTooltip(string text, SceneObject control)
    {
        yield return Wait.Seconds(tooltipDelay);
        tooltipRoutine = null;
        if (tooltipTemplate is null || tooltipParent is null)
            yield break;
        currentTooltip?.Destroy();
        currentTooltip = tooltipTemplate.Instantiate(tooltipParent);
        currentTooltip.GetInChildren<Label>()?.Text = text;
        PlaceTooltip(currentTooltip, control);
    }

    /// <summary>
    /// Puts the tooltip just above the control, else just below it, else beside the overlay at the control's height,
    /// else under or over the overlay, each moved onto the screen: the first of those places that covers no text and
    /// leaves the control clear. Where every one covers some, the one that covers the least.
    /// </summary>
    public void PlaceTooltip(SceneObject tooltip, SceneObject control)
    {
        tooltip.Rect.RebuildLayout();
        var shown = tooltip.Rect.ScreenArea;
        var size = shown.Size;
        var near = control.Rect.ScreenArea;
        var panelObject = mainCanvasGroup?.SceneObject ?? control;
        var panel = panelObject.Rect.ScreenArea;
        var screen = World.Current.Screen.Size;
        var (middleX, middleY) = (near.Center.X - size.X / 2, near.Center.Y - size.Y / 2);
        Vector2[] places =
        [
            new(middleX, near.Max.Y + TooltipGap), new(middleX, near.Y - TooltipGap - size.Y),
            new(panel.X - TooltipGap - size.X, middleY), new(panel.Max.X + TooltipGap, middleY),
            new(panel.Max.X - size.X, panel.Y - TooltipGap - size.Y), new(panel.Max.X - size.X, panel.Max.Y + TooltipGap),
        ];
        var texts = World.Current.Scenes.FindAll<Label>()
            .Where(label => label.Text.Length > 0 && !Within(label.SceneObject, tooltip))
            .Select(label => (area: label.TextArea, onPanel: Within(label.SceneObject, panelObject)))
            .ToList();
        var (best, least) = (places[0], int.MaxValue);
        foreach (var place in places)
        {
            var min = Vector2.Clamp(place, Vector2.Zero, Vector2.Max(screen - size, Vector2.Zero));
            var area = new Rect(min, size);
            // Text beneath the overlay is hidden by it already.
            var covered = texts.Count(text => text.area.Overlaps(area)
                && (text.onPanel || !Inside(Intersection(text.area, area), panel)));
            // Kept on screen, a place may not slide over the control itself.
            if (area.Overlaps(near))
                covered += places.Length;
            if (covered < least)
                (best, least) = (min, covered);
            if (covered == 0)
                break;
        }
        tooltip.Position += (best - shown.Min).WithZ(0);
    }

    private static bool Within(SceneObject element, SceneObject ancestor)
    {
        for (var each = element; each is not null; each = each.Parent)
        {
            if (each == ancestor)
                return true;
        }
        return false;
    }

    private static Rect Intersection(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    public void HideTooltip()
    {
        tooltipRoutine?.Stop();
        tooltipRoutine = null;
        currentTooltip?.Destroy();
        currentTooltip = null;
    }

    /// <summary>Every switch on and usable, but the two that stand for nothing here.</summary>
    public void InitializeGameFeatures()
    {
        foreach (var toggle in new[]
        {
            enemyMaterialsToggle, enemyMeshesToggle, enemySkillsToggle, enemyAIMoveToggle, enemyAnimationToggle,
            vfxToggle, vfxParticlesToggle, collectablesToggle, collectablesPhysicsToggle, levelShaderToggle,
        })
        {
            if (toggle is null)
                continue;
            toggle.Interactable = true;
            toggle.IsOn = true;
        }
        foreach (var toggle in new[] { collectablesGraphicsToggle, collectablesColliderToggle })
        {
            if (toggle is null)
                continue;
            toggle.IsOn = false;
            toggle.Interactable = false;
        }
    }

    public void SetupGameFeaturesToggles()
    {
        enemySkillsToggle?.Changed += OnEnemySkills;
        enemyAIMoveToggle?.Changed += OnEnemyAIMove;
        enemyAnimationToggle?.Changed += OnEnemyAnimation;
        vfxToggle?.Changed += value => FeaturesToggled.VFXSpawns.isOn = value;
        vfxParticlesToggle?.Changed += value => FeaturesToggled.VFXParticles.isOn = value;
        collectablesToggle?.Changed += OnCollectables;
        collectablesGraphicsToggle?.Changed += OnCollectablesGraphics;
        collectablesPhysicsToggle?.Changed += OnCollectablesPhysics;
        collectablesColliderToggle?.Changed += OnCollectablesColliders;
        levelShaderToggle?.Changed += value =>
        {
            if (!value)
                levelShaderToggle.Interactable = false;
            World.Current.Scenes.Find<ShaderReplacement>()?.ReplaceShaders();
        };
    }

    public void OnEnemySkills(bool value) =>
        AddOrRemoveComponent(value, character => new AttacksAndAbilitiesBlocker(character.game, character.arena, character));

    public void OnEnemyAIMove(bool value) =>
        AddOrRemoveComponent(value, character => new MovementBlocker(character.game, character.arena, character));

    public void OnEnemyAnimation(bool value) => FeaturesToggled.EnemiesAnimations.isOn = value;
    public void OnCollectables(bool value) => FeaturesToggled.ConsumableSystem.isOn = value;
    public void OnCollectablesGraphics(bool value) { }
    public void OnCollectablesPhysics(bool value) => FeaturesToggled.ConsumableCollision.isOn = value;
    public void OnCollectablesColliders(bool value) { }

    /// <summary>
    /// On the bots this peer plays: with <paramref name="remove"/> takes every such component away from those that
    /// have one, without adds one, enabled, to those that have none. Bots that come later are left as they are.
    /// </summary>
    public static void AddOrRemoveComponent<T>(bool remove, Func<Character, T> factory) where T : Component
    {
        if (Game.GetInstance().components.Get<Arena>(mustExist: false) is not { } arena)
            return;
        foreach (var character in arena.characters.allCharacters.ToList())
        {
            if (!character.isLocalAI || character.components.ComponentExists<T>() != remove)
                continue;
            if (remove)
                character.components.Remove<T>();
            else
                character.components.AddEnabled(factory(character));
        }
    }

    public string UpdateDebugInfo()
    {
        var text = _debugText.Clear();
        text.Append("<color=#00ff00>RENDER PIPELINE DEBUG INFO</color>\n")
            .Append("<color=#ffffff>").Append('━', 27).Append("</color>\n")
            .Append("UI Initialized: ").Append(Check(isInitialized)).Append('\n')
            .Append("Custom Mode: ").Append(isCustomModeEnabled ? "<color=#ffff00>ENABLED</color>" : "<color=#808080>DISABLED</color>").Append('\n')
            .Append("Current Tab: ").Append(currentTabIndex).Append('\n')
            .Append("UI Visible: ").Append(Check(isUIVisible)).Append('\n')
            .Append("Update Loop: ").Append(_updateLoopRunning ? "<color=#00ff00>RUNNING</color>" : "<color=#ff0000>STOPPED</color>").Append('\n');
        if (pipelineOverlay is null)
            text.Append("Pipeline Overlay: <color=#ff0000>MISSING</color>\n");
        else
            text.Append("Pipeline Overlay: <color=#00ff00>CONNECTED</color>\n")
                .Append("Current Pipeline: ").Append(pipelineOverlay.GetCurrentPipelineAsset().Name).Append('\n');
        if (frameTimeHistory.Count > 0)
        {
            var fps = 1000 / GetAverageFrameTime();
            var colour = fps >= 60 ? "00FF00" : fps >= 30 ? "FFEB04" : "FF0000";
            text.Append("Average FPS: <color=#").Append(colour).Append('>').Append(fps.ToString("F1")).Append("</color>\n");
        }
        text.Append("\n<color=#ffff00>COMPONENT STATUS:</color>\n")
            .Append("Pipeline Settings: ").Append(pipelineSettingsComponents.Count).Append(" components\n")
            .Append("Render Features: ").Append(renderFeatureToggles.Count).Append(" toggles\n")
            .Append("Tooltip System: ").Append(tooltipTexts.Count > 0 ? "<color=#00ff00>ACTIVE</color>" : "<color=#808080>INACTIVE</color>").Append('\n');
        return text.ToString();
    }

    private static string Check(bool on) => on ? "<color=#00ff00>✓</color>" : "<color=#ff0000>✗</color>";
}

/// <summary>Tells when the pointer comes over its element and leaves it.</summary>
public sealed class HoverTrigger : UiBehaviour, IHoverHandler
{
    public event Action? Entered;
    public event Action? Exited;

    public void OnPointerEnter(Pointer pointer) => Entered?.Invoke();
    public void OnPointerExit(Pointer pointer) => Exited?.Invoke();
}
