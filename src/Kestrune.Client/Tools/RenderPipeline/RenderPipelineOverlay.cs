/*
 * Quality levels are offered as entries in pipelineAssets, and currentPipelineIndex says which
 * entry is chosen. InitializePipelineAssets adds the original and custom entries, so it has to run
 * before either can be picked. SwitchToPipeline then sets the renderer's level through UseLevel,
 * rereads the passes and raises OnPipelineChanged. In custom mode the setters go through Edit and
 * replace only currentCustomAsset, while the renderer stays on the base level. Separately,
 * OnUpdate takes a performance sample at intervals and raises OnPerformanceMetricsUpdated.
 */
namespace Kestrune.Tools;

/// <summary>
/// The model of a developer overlay over the renderer: it switches quality levels, edits a copy of one in custom
/// mode, turns the renderer's passes on and off and samples the frame time and memory.
/// </summary>
/// <remarks>
/// It takes its scene object away as the object wakes, so the developer scene that holds it never shows it: a level's
/// look is tuned through the quality levels themselves. A copy edited in custom mode cannot be drawn with, since the
/// renderer draws only with its own levels.
/// </remarks>
public sealed class RenderPipelineOverlay : Behaviour
{
    public const string CUSTOM_PIPELINE_NAME = "Custom Runtime Pipeline";
    /// <summary>
    /// One over 1,048,576, a power of two, which a float holds exactly.
    /// </summary>
    private const float BytesToMegabytes = 1f / (1 << 20);
    /// <summary>
    /// The graphics time is this share of the frame time, so a 20 ms frame is reported as 14 ms.
    /// </summary>
    private const float GpuShare = 0.7f;

    /// <summary>Whether it takes its object away as it wakes; the profiling scene's does.</summary>
    public bool removeOnWake = true;

    public List<PipelineAssetReference> pipelineAssets = [];
    public Quality? basePipelineAsset;
    public bool enableCustomMode = true;
    public bool enablePerformanceMonitoring = true;
    public float metricsUpdateInterval = 0.1f;
    /// <summary>
    /// Minus one means that no entry has been chosen yet; IsInCustomMode is then false.
    /// </summary>
    public int currentPipelineIndex = -1;
    public Quality? currentCustomAsset;
    public Quality? originalPipelineAsset;
    public int originalQualityLevel;
    public bool originalVSyncEnabled;
    public int originalTargetFrameRate;
    /// <summary>
    /// This list instance is cleared and refilled at each refresh, and OnRenderFeaturesUpdated
    /// hands out the list itself, so a listener that keeps it sees later changes.
    /// </summary>
    public List<RenderFeatureState> currentRenderFeatures = [];
    public readonly PerformanceMetrics currentMetrics = new();
    public float lastMetricsUpdate;

    public event Action<Quality?>? OnPipelineChanged;
    public event Action<PerformanceMetrics>? OnPerformanceMetricsUpdated;
    public event Action<List<RenderFeatureState>>? OnRenderFeaturesUpdated;

    private static RenderSystem Renderer => RenderSystem.Current;

    protected override void OnWake()
    {
        if (removeOnWake)
            SceneObject.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!enablePerformanceMonitoring || Clock.Now - lastMetricsUpdate < metricsUpdateInterval)
            return;
        UpdatePerformanceMetrics();
        lastMetricsUpdate = Clock.Now;
    }

    public void UpdatePerformanceMetrics()
    {
        // The frame's length is taken in seconds and stored in milliseconds.
        currentMetrics.frameTime = Clock.UnscaledDelta * 1000;
        currentMetrics.memoryUsage = GC.GetTotalMemory(forceFullCollection: false) * BytesToMegabytes;
        currentMetrics.timestamp = DateTime.Now;
        currentMetrics.gpuTime = currentMetrics.frameTime * GpuShare;
        OnPerformanceMetricsUpdated?.Invoke(currentMetrics);
    }

    /// <summary>
    /// Run this once: with custom mode on and a base set, a second call adds a second custom entry.
    /// Indexes taken earlier may no longer fit either, since the original goes in at the front.
    /// </summary>
    public void InitializePipelineAssets()
    {
        // Checked before the custom entry is added, because that entry may hold the same level as
        // its base and would then pass for the original.
        if (originalPipelineAsset is not null && !pipelineAssets.Exists(entry => entry.asset == originalPipelineAsset))
            pipelineAssets.Insert(0, new("Original Pipeline", originalPipelineAsset));
        if (enableCustomMode && basePipelineAsset is not null)
            pipelineAssets.Add(new("Custom Mode", basePipelineAsset, isCustomMode: true));
        RefreshRenderFeatures();
    }

    /// <summary>
    /// Takes a fresh snapshot of the renderer's passes, screen passes first. The numbers in the
    /// names start at 1 within each group, while ToggleRenderFeature counts from 0 over the whole
    /// list: with two screen passes, "Redraw pass 1" has index 2.
    /// </summary>
    public void RefreshRenderFeatures()
    {
        currentRenderFeatures.Clear();
        var screenPasses = Renderer.ScreenPasses;
        for (var i = 0; i < screenPasses.Count; i++)
            currentRenderFeatures.Add(new($"Screen pass {i + 1}", screenPasses[i].Enabled, screenPasses[i]));
        var redrawPasses = Renderer.RedrawPasses;
        for (var i = 0; i < redrawPasses.Count; i++)
            currentRenderFeatures.Add(new($"Redraw pass {i + 1} ({redrawPasses[i].Stage})", redrawPasses[i].Enabled, redrawPasses[i]));
        OnRenderFeaturesUpdated?.Invoke(currentRenderFeatures);
    }

    public void SwitchToPipeline(int index)
    {
        if (index < 0 || index >= pipelineAssets.Count)
            return;
        // Choosing the custom entry makes a new copy of its base, so edits made to an earlier copy
        // are dropped.
        var entry = pipelineAssets[index];
        if (entry.isCustomMode)
            CreateCustomPipelineAsset(entry.asset);
        else
            UseLevel(entry.asset);
        // Set before the event, because GetCurrentPipelineAsset uses this index to decide between
        // the custom copy and the renderer's level.
        currentPipelineIndex = index;
        RefreshRenderFeatures();
        OnPipelineChanged?.Invoke(GetCurrentPipelineAsset());
    }

    /// <summary>The copy starts at the base's level, which the renderer keeps drawing with.</summary>
    public void CreateCustomPipelineAsset(Quality basePipeline)
    {
        // The base itself stays unchanged. The new name also keeps the copy from comparing equal
        // to its base.
        currentCustomAsset = basePipeline with { Name = CUSTOM_PIPELINE_NAME };
        UseLevel(basePipeline);
    }

    /// <summary>The custom copy while in custom mode, otherwise the level the renderer draws with.</summary>
    public Quality GetCurrentPipelineAsset() => IsInCustomMode() && currentCustomAsset is not null ? currentCustomAsset : Renderer.Quality;

    public bool IsInCustomMode() => currentPipelineIndex >= 0 && currentPipelineIndex < pipelineAssets.Count && pipelineAssets[currentPipelineIndex].isCustomMode;
    /// <summary>
    /// The list is copied, so callers may reorder or trim theirs without touching the overlay's.
    /// </summary>
    public List<PipelineAssetReference> GetAvailablePipelines() => [.. pipelineAssets];
    /// <summary>
    /// Only the list is copied; the states in it are shared with the overlay.
    /// </summary>
    public List<RenderFeatureState> GetCurrentRenderFeatures() => [.. currentRenderFeatures];

    // The renderer's own levels are fixed; only the custom copy is edited.
    public void SetRenderScale(float scale) => Edit(asset => asset with { Resolution = Math.Clamp(scale, 0.1f, 2) });
    /// <summary>
    /// Only on or off is kept: 2, 4 and 8 samples all give smooth edges, 1 or less gives none.
    /// </summary>
    public void SetMSAASampleCount(int samples) => Edit(asset => asset with { SmoothEdges = samples > 1 });
    /// <summary>
    /// Turning shadows on gives at least 1024: a size of 0 or 512 becomes 1024, and 2048 stays.
    /// Turning them off stores 0 and so forgets the earlier size.
    /// </summary>
    public void SetMainShadowEnabled(bool enabled) => Edit(asset => asset with { ShadowMapSize = enabled ? Math.Max(asset.ShadowMapSize, 1024) : 0 });
    public void SetMainLightShadowQuality(int resolution) => Edit(asset => asset with { ShadowMapSize = resolution });

    public void ToggleRenderFeature(int index)
    {
        if (index < 0 || index >= currentRenderFeatures.Count)
            return;
        var state = currentRenderFeatures[index];
        // Flips the state recorded in the snapshot, not the pass's own flag, so a pass switched
        // elsewhere needs a RefreshRenderFeatures first.
        SetActive(state, !state.isActive);
        OnRenderFeaturesUpdated?.Invoke(currentRenderFeatures);
    }

    public void SetRenderFeatureActive(string featureName, bool active)
    {
        // The name must match exactly, case included, as RefreshRenderFeatures built it, for
        // example "Screen pass 1". An unknown name changes nothing and raises no event.
        var state = currentRenderFeatures.Find(entry => string.Equals(entry.name, featureName, StringComparison.Ordinal));
        if (state is null)
            return;
        SetActive(state, active);
        OnRenderFeaturesUpdated?.Invoke(currentRenderFeatures);
    }

    /// <summary>
    /// Leaves currentPipelineIndex alone and raises no OnPipelineChanged, so a caller that shows
    /// the chosen entry has to refresh it itself. A level out of range is ignored.
    /// </summary>
    public void SetQualityLevel(int level)
    {
        if (level >= 0 && level < Quality.Levels.Count)
            Renderer.QualityLevel = level;
    }

    public void SetVSync(bool enabled) => World.Current.Screen.VSyncCount = enabled ? 1 : 0;
    public void SetTargetFrameRate(int fps) => World.Current.Screen.TargetFrameRate = fps;
    public string[] GetQualityLevelNames() => [.. Quality.Levels.Select(level => level.Name)];
    public int GetCurrentQualityLevel() => Renderer.QualityLevel;
    /// <summary>
    /// The shift turns bytes into whole megabytes: 17,179,869,184 bytes give 16384.
    /// </summary>
    public long GetTotalSystemMemory() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
    public PerformanceMetrics GetCurrentPerformanceMetrics() => currentMetrics;

    public void SaveCurrentAsPreset(string presetName)
    {
        if (IsInCustomMode() && currentCustomAsset is not null)
            EngineLog.Info($"Saving preset: {presetName} (Runtime save not fully implemented)");
    }

    public void RestoreToOriginalSettings()
    {
        if (originalPipelineAsset is not null)
            UseLevel(originalPipelineAsset);
        // Set after UseLevel, so the saved level number wins if the two disagree. When the
        // original is among the entries, though, SwitchToPipeline below chooses the level once
        // more.
        Renderer.QualityLevel = originalQualityLevel;
        SetVSync(originalVSyncEnabled);
        SetTargetFrameRate(originalTargetFrameRate);
        var original = pipelineAssets.FindIndex(entry => entry.asset == originalPipelineAsset);
        // Going through the switch also brings currentPipelineIndex back to the original entry; it
        // raises OnPipelineChanged itself, so listeners then hear of the change twice.
        if (original >= 0)
            SwitchToPipeline(original);
        OnPipelineChanged?.Invoke(GetCurrentPipelineAsset());
    }

    public void RestoreOriginalSettings() => RestoreToOriginalSettings();

    /// <summary>
    /// Finds the level's number by equality, since the renderer is set by number. A level that is
    /// not in Quality.Levels leaves the renderer as it was.
    /// </summary>
    private static void UseLevel(Quality level)
    {
        for (var index = 0; index < Quality.Levels.Count; index++)
        {
            if (Quality.Levels[index] == level)
                Renderer.QualityLevel = index;
        }
    }

    /// <summary>
    /// Outside custom mode the change is dropped. No event is raised after an edit, so callers
    /// update their own display.
    /// </summary>
    private void Edit(Func<Quality, Quality> change)
    {
        if (IsInCustomMode() && currentCustomAsset is not null)
            currentCustomAsset = change(currentCustomAsset);
    }

    private static void SetActive(RenderFeatureState state, bool active)
    {
        // Snapshot and pass are set together, so the next toggle starts from the right value.
        state.isActive = active;
        switch (state.feature)
        {
            case ScreenPass pass: pass.Enabled = active; break;
            case RedrawPass pass: pass.Enabled = active; break;
        }
    }
}
