using System.Text;

namespace Kestrune.Tools;

/// <summary>
/// The on-screen side of the rendering overlay: tabs, the quality level and frame pacing, the renderer's passes, a
/// performance readout whose icon turns from green to red as frames slow, and a debug text toggled with F12.
/// </summary>
/// <remarks>It removes itself as it wakes, as its model removes their object.</remarks>
public sealed class RenderPipelineOverlayUI : Behaviour
{
    public const float MAX_MEMORY = 0.75f;
    private const int maxHistorySize = 100;
    private const float DefaultMemoryMegabytes = 4096;
    private const float LargestMemoryScale = 8192;
    private const float GoodFrameTime = 16.67f;
    private const float MediumFrameTime = 33.33f;

    public RenderPipelineOverlay? pipelineOverlay;
    public SceneObject[] tabPanels = [];
    public DropDown? qualityLevelDropdown;
    public Label? activeFeaturesCountText;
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

    public bool isInitialized;
    public bool isCustomModeEnabled;
    public bool isUIVisible = true;
    public int currentTabIndex;

    public readonly Queue<float> frameTimeHistory = new();
    private readonly StringBuilder _debugText = new();

    protected override void OnWake() => Destroy();

    protected override void OnEnable()
    {
        if (pipelineOverlay is null)
            return;
        pipelineOverlay.OnPerformanceMetricsUpdated += UpdatePerformanceUI;
        pipelineOverlay.OnRenderFeaturesUpdated += UpdateRenderFeaturesUI;
    }

    protected override void OnDisable()
    {
        if (pipelineOverlay is null)
            return;
        pipelineOverlay.OnPerformanceMetricsUpdated -= UpdatePerformanceUI;
        pipelineOverlay.OnRenderFeaturesUpdated -= UpdateRenderFeaturesUI;
    }

    protected override void OnStart()
    {
        SwitchToTab(0);
        if (qualityLevelDropdown is not null && pipelineOverlay is not null)
        {
            qualityLevelDropdown.Options.Clear();
            qualityLevelDropdown.Options.AddRange(pipelineOverlay.GetQualityLevelNames());
            qualityLevelDropdown.SetSilently(pipelineOverlay.GetCurrentQualityLevel());
            qualityLevelDropdown.Changed += OnQualityLevelChanged;
        }
        frameTimeHistory.Clear();
        InitializePerformanceUI();
        isInitialized = true;
    }

    protected override void OnUpdate()
    {
        if (World.Current.Input.WasPressed(debugToggleKey))
        {
            enableDebugMode = !enableDebugMode;
            debugInfoText?.SceneObject.ActiveSelf = enableDebugMode;
        }
        if (enableDebugMode && debugInfoText is not null)
            debugInfoText.Text = UpdateDebugInfo();
    }

    public void SwitchToTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= tabPanels.Length)
            return;
        currentTabIndex = tabIndex;
        for (var i = 0; i < tabPanels.Length; i++)
            tabPanels[i].ActiveSelf = i == tabIndex;
    }

    public void OnQualityLevelChanged(int index)
    {
        if (isInitialized)
            pipelineOverlay?.SetQualityLevel(index);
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

    public void UpdateRenderFeaturesUI(List<RenderFeatureState> features) =>
        activeFeaturesCountText?.Text = $"Active Features: {features.Count(feature => feature.isActive)}/{features.Count}";

    public string UpdateDebugInfo()
    {
        var text = _debugText.Clear();
        text.Append("<color=#00ff00>RENDER PIPELINE DEBUG INFO</color>\n")
            .Append("<color=#ffffff>").Append('━', 27).Append("</color>\n")
            .Append("UI Initialized: ").Append(Check(isInitialized)).Append('\n')
            .Append("Custom Mode: ").Append(isCustomModeEnabled ? "<color=#ffff00>ENABLED</color>" : "<color=#808080>DISABLED</color>").Append('\n')
            .Append("Current Tab: ").Append(currentTabIndex).Append('\n')
            .Append("UI Visible: ").Append(Check(isUIVisible)).Append('\n')
            .Append("Update Loop: ").Append(IsRunning ? "<color=#00ff00>RUNNING</color>" : "<color=#ff0000>STOPPED</color>").Append('\n');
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
            .Append("Render Features: ").Append(pipelineOverlay?.currentRenderFeatures.Count ?? 0).Append(" toggles\n");
        return text.ToString();
    }

    private static string Check(bool on) => on ? "<color=#00ff00>✓</color>" : "<color=#ff0000>✗</color>";
}
