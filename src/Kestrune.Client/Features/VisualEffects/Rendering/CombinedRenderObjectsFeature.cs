namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Draws some layers a second time, for silhouettes and outlines, for as long as it runs.</summary>
public sealed class CombinedRenderObjectsFeature : Behaviour
{
    public List<CharacterRenderSettings> settingsList = [];

    private readonly List<(CharacterRenderSettings Settings, RedrawPass Pass)> _passes = [];

    public void ShowOutlines(bool enableOutlines)
    {
        foreach (var settings in settingsList)
        {
            if (settings.passTag is "XrayOutlines" or "Enviro Outlines" or "Outlines")
                settings.tempEnabled = enableOutlines;
        }

        foreach (var (settings, pass) in _passes)
            pass.Enabled = settings.tempEnabled;
    }

    protected override void OnEnable()
    {
        foreach (var settings in settingsList.Where(settings => settings.enabled))
        {
            var mappings = settings.layerMaterials;
            var mapped = mappings.Aggregate(LayerMask.None, (all, mapping) => all | mapping.layerMask);
            AddPass(settings, ~mapped, settings.overrideMaterial);
            foreach (var (layerMask, material) in mappings)
                AddPass(settings, layerMask, material);
        }
    }

    protected override void OnDisable()
    {
        foreach (var (_, pass) in _passes)
            RenderSystem.Current.RedrawPasses.Remove(pass);
        _passes.Clear();
    }

    private void AddPass(CharacterRenderSettings settings, LayerMask layers, RenderMaterial? material)
    {
        layers &= settings.layerMask;
        if (layers == LayerMask.None)
            return;

        var pass = new RedrawPass
        {
            Enabled = settings.tempEnabled,
            Stage = settings.renderPassEvent,
            Layers = layers,
            TakesTransparent = settings.takesTransparent,
            Material = material,
            DepthTest = settings.depthCompareFunction,
            WritesDepth = settings.enableWrite,
        };
        _passes.Add((settings, pass));
        RenderSystem.Current.RedrawPasses.Add(pass);
    }

    public sealed record LayerMaterialMapping(LayerMask layerMask, RenderMaterial material);

    public sealed class CharacterRenderSettings
    {
        public string passTag = "Combined Render Objects Feature";
        public PassStage renderPassEvent = PassStage.AfterOpaque;
        public bool enabled = true;
        public LayerMask layerMask;
        public bool takesTransparent;

        /// <summary>For the layers without a mapping; none draws them with their own materials.</summary>
        public RenderMaterial? overrideMaterial;

        public List<LayerMaterialMapping> layerMaterials = [];
        public DepthTest depthCompareFunction;
        public bool enableWrite = true;
        public bool tempEnabled = true;
    }
}
