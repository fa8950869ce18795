namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Draws some layers a second time, for silhouettes and outlines, for as long as it runs. All its settings draw at
/// the stage of the first one; settings that belong at another stage go to a feature of their own.
/// </summary>
public sealed class CombinedRenderObjectsFeature : Behaviour
{
    public List<CharacterRenderSettings> settingsList = [];

    private CombinedRenderObjectsPass? _combinedRenderObjectsPass;

    public void ShowOutlines(bool enableOutlines)
    {
        foreach (var settings in settingsList)
        {
            if (settings.passTag is "XrayOutlines" or "Enviro Outlines" or "Outlines")
                settings.tempEnabled = enableOutlines;
        }

        _combinedRenderObjectsPass?.RecordRenderGraph();
    }

    protected override void OnEnable()
    {
        if (settingsList.Count == 0)
            return;

        _combinedRenderObjectsPass = new CombinedRenderObjectsPass(settingsList[0].renderPassEvent);
        foreach (var settings in settingsList)
        {
            if (settings.enabled)
                _combinedRenderObjectsPass.AddSettings(settings);
        }

        _combinedRenderObjectsPass.Enqueue(RenderSystem.Current);
    }

    protected override void OnDisable()
    {
        _combinedRenderObjectsPass?.Dequeue(RenderSystem.Current);
        _combinedRenderObjectsPass = null;
    }

    public sealed record LayerMaterialMapping(LayerMask layerMask, RenderMaterial? material);

    public sealed class CharacterRenderSettings
    {
        public string passTag = "Combined Render Objects Feature";

        /// <summary>Read from the first setting of a feature only.</summary>
        public PassStage renderPassEvent = PassStage.AfterOpaque;

        public bool enabled = true;
        public FilterSettings filterSettings = new();

        /// <summary>For the layers without a mapping; none draws them with their own materials.</summary>
        public RenderMaterial? overrideMaterial;

        public List<LayerMaterialMapping> layerMaterials = [];

        /// <summary>
        /// Whether <see cref="depthCompareFunction"/> and <see cref="enableWrite"/> apply. Without it the objects keep
        /// their own: tested against what is in front, and written by the opaque ones only.
        /// </summary>
        public bool overrideDepthState;

        public DepthTest depthCompareFunction;
        public bool enableWrite = true;
        public bool tempEnabled = true;
    }

    public sealed class FilterSettings
    {
        public RenderQueueType renderQueueType;
        public LayerMask layerMask;
    }

    public enum RenderQueueType
    {
        Opaque,
        Transparent,
    }
}
