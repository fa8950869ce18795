/*
 * Runs the rendering overlay around the model in pipelineOverlay: enabling and disabling attach
 * and detach the model's events, while starting launches a routine that fills the controls two
 * frames later and hooks up their handlers. Only then does isInitialized turn true, and the frame
 * update's periodic refresh waits for that flag. The frame update also handles the debug key and
 * rewrites the debug text. Controls are optional, and one that is absent drops out without
 * stopping the rest. Fades and tooltips run as routines of their own; a newer fade ends an older
 * one through a counter, a newer tooltip through the routine it keeps.
 */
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
public sealed partial class RenderPipelineOverlayUI : Behaviour
{
    public const float MAX_MEMORY = 0.75f;
    public const float HALF_ALPHA = 0.6f;
    public const string TEMPLATE = "Rendering overlay";
    /// <summary>
    /// Indexed by the entry chosen in the shadow resolution dropdown, so both must keep the same
    /// order: index 2 gives 1024.
    /// </summary>
    private static readonly int[] ShadowResolutions = [256, 512, 1024, 2048];

    /// <summary>Whether it takes itself away as it wakes; the copy in the profiling scene does.</summary>
    public bool removeOnWake = true;

    /// <summary>
    /// Must be set before the component is enabled, since OnEnable subscribes only if it is present
    /// by then. Swapping it while enabled would make OnDisable unsubscribe from the wrong model.
    /// </summary>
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

    /// <summary>
    /// Paired with tabPanels by index: button i opens panel i. Where the lengths differ, surplus
    /// buttons get no click handler.
    /// </summary>
    public Button[] tabButtons = [];
    public SceneObject[] tabPanels = [];
    public Color activeTabColor = Color.White;
    public Color inactiveTabColor = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Share of a fade completed per second of unscaled time, so 2 makes a fade last half a second.
    /// </summary>
    public float fadeSpeed = 2;
    /// <summary>
    /// Least number of unscaled seconds between two refreshes of the shown values.
    /// </summary>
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

    /// <summary>
    /// Keyed by the control, so registering one again replaces its text instead of adding a second.
    /// </summary>
    public readonly Dictionary<Behaviour, string> tooltipTexts = [];
    public Template? tooltipTemplate;
    public SceneObject? tooltipParent;
    public float tooltipDelay = 1;
    public SceneObject? currentTooltip;
    /// <summary>
    /// The tooltip still waiting out its delay, kept so that another hover or a hide can stop it.
    /// The routine clears it itself once the wait is over.
    /// </summary>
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
    /// <summary>
    /// True between OnEnable and OnDisable. The debug text reports it; OnUpdate does not consult
    /// it.
    /// </summary>
    private bool _updateLoopRunning;
    private float _sinceRefresh;
    /// <summary>
    /// Number of the newest fade. A running fade that carries an older number gives up.
    /// </summary>
    private int _fadeGeneration;

    /// <summary>
    /// A copy that is meant to stay needs removeOnWake cleared before this runs.
    /// </summary>
    protected override void OnWake()
    {
        if (removeOnWake)
            Destroy();
    }

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisable; otherwise a disabled overlay
    /// would go on hearing the model, and would hear it twice after being enabled again.
    /// </summary>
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

    /// <summary>
    /// The flag comes last so that OnUpdate does not refresh controls that are only partly filled.
    /// This is meant to run once per overlay: the handlers are added with += and several are
    /// lambdas that cannot be taken off again, so a second run would make each control act twice.
    /// </summary>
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
        // Unscaled time keeps the readout refreshing while the game's clock is slowed or stopped.
        _sinceRefresh += Clock.UnscaledDelta;
        if (_sinceRefresh >= updateInterval)
        {
            // Starting again from zero drops the surplus instead of carrying it over: with an
            // interval of 0.1 and frames of 0.06 seconds, a refresh comes every second frame, 0.12
            // seconds apart.
            _sinceRefresh = 0;
            if (isInitialized)
                RefreshCurrentValues();
        }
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
            // The dropdown may hold more entries than the table, so an index outside it is logged
            // and the shadow quality stays as it was.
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
            // The loop variable is shared by all the lambdas, so each needs its own copy. Without
            // it, three buttons with three panels would all call SwitchToTab(3), which is refused
            // as out of range.
            var tab = i;
            tabButtons[i].Clicked += () => SwitchToTab(tab);
        }
        SetupGameFeaturesToggles();
    }

    /// <summary>
    /// The index is checked against the panels, not the buttons. With no panels at all the call
    /// does nothing, so OnStart can make it unconditionally.
    /// </summary>
    public void SwitchToTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabPanels.Length)
            return;
        currentTabIndex = tabIndex;
        for (var i = 0; i < tabButtons.Length; i++)
        {
            // A button without an image of its own keeps its look but still switches tabs.
            if (tabButtons[i].SceneObject.Get<UiImage>() is { } image)
                image.Color = i == tabIndex ? activeTabColor : inactiveTabColor;
        }
        for (var i = 0; i < tabPanels.Length; i++)
            tabPanels[i].ActiveSelf = i == tabIndex;
    }

    public void ToggleUI() => SetUIVisible(!isUIVisible);

    /// <summary>
    /// The flag changes at once, before the fade has run, so toggling again in the middle of a fade
    /// turns it round.
    /// </summary>
    public void SetUIVisible(bool visible)
    {
        isUIVisible = visible;
        Fade(visible ? 1 : 0);
    }

    private void Fade(float target)
    {
        if (mainCanvasGroup is null)
            return;
        // Raising the number first makes a fade already under way stop at its next step, so two
        // never write the same alpha.
        _fadeGeneration++;
        StartRoutine(Fading(mainCanvasGroup, target, _fadeGeneration));
    }

    private IEnumerable<Wait> Fading(UiGroup group, float target, int generation)
    {
        // Starting from the present alpha avoids a jump when a fade is reversed halfway. With a
        // speed of 2, a fade from 0 to 1 stands at 0.5 after a quarter of a second.
        var start = group.Alpha;
        for (var progress = 0f; progress < 1 && generation == _fadeGeneration; progress += Clock.UnscaledDelta * fadeSpeed)
        {
            group.Alpha = start + Math.Min(progress, 1) * (target - start);
            yield return Wait.NextFrame;
        }
        // The loop also ends when a newer fade has begun, and then the alpha and the input flags
        // belong to that one.
        if (generation != _fadeGeneration)
            yield break;
        // The loop leaves off short of full progress, so the exact target is set here. Input
        // changes only now: a group fading out still takes clicks until it is gone, and one fading
        // in takes none until it is fully shown.
        group.Alpha = target;
        (group.Interactable, group.CatchesPointer) = (isUIVisible, isUIVisible);
    }

    public void ResetToDefaults()
    {
        if (pipelineOverlay is null)
            return;
        // The former value is put back rather than true, so a reset made before
        // DelayedInitialization has finished does not pass for a completed start.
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
        // Only a null or empty name is replaced, by one built from the local time to the second. A
        // name of blanks is kept as typed.
        if (string.IsNullOrEmpty(name))
            name = $"Preset_{DateTime.Now:yyyyMMdd_HHmmss}";
        pipelineOverlay.SaveCurrentAsPreset(name);
        presetNameInputField.Text = "";
    }

    public string UpdateDebugInfo()
    {
        // One builder is reused because this runs every frame while debug mode is on.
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
        // Without a recorded frame there is no average to divide by, so the line is left out.
        if (frameTimeHistory.Count > 0)
        {
            // Frame times are in milliseconds: an average of 20 gives 50.0 frames per second.
            var fps = 1000 / GetAverageFrameTime();
            text.Append("Average FPS: <color=#").Append(FrameRateColour(fps)).Append('>').Append(fps.ToString("F1"))
                .Append("</color>\n");
        }
        text.Append("\n<color=#ffff00>COMPONENT STATUS:</color>\n")
            .Append("Pipeline Settings: ").Append(pipelineSettingsComponents.Count).Append(" components\n")
            .Append("Render Features: ").Append(renderFeatureToggles.Count).Append(" toggles\n")
            .Append("Tooltip System: ").Append(tooltipTexts.Count > 0 ? "<color=#00ff00>ACTIVE</color>" : "<color=#808080>INACTIVE</color>").Append('\n');
        return text.ToString();
    }

    private static string Check(bool on) => on ? "<color=#00ff00>✓</color>" : "<color=#ff0000>✗</color>";
}
