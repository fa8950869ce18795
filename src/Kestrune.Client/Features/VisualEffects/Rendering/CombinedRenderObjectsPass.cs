using static Kestrune.FeatureVisualEffects.Controller.CombinedRenderObjectsFeature;

namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// The draws of a <see cref="CombinedRenderObjectsFeature"/>: for each of its enabled settings, one list of layers
/// with the setting's material, and one for each layer mapping that covers some of the setting's layers.
/// </summary>
public sealed class CombinedRenderObjectsPass(PassStage renderPassEvent)
{
    public const string passName = "Combined Render Objects Pass";

    private readonly List<(CharacterRenderSettings Settings, List<RedrawPass> RendererLists)> _entries = [];

    public PassStage renderPassEvent { get; } = renderPassEvent;

    /// <summary>The renderer lists of each setting, in the order of the settings.</summary>
    public IEnumerable<IReadOnlyList<RedrawPass>> entries => _entries.Select(entry => entry.RendererLists);

    public void AddSettings(CharacterRenderSettings settings)
    {
        var lists = new List<RedrawPass>();
        var layers = settings.filterSettings.layerMask;
        var mappings = settings.layerMaterials.Where(mapping => mapping.material is not null
            && mapping.layerMask != LayerMask.None).ToList();
        var mapped = mappings.Aggregate(LayerMask.None, (all, mapping) => all | mapping.layerMask);
        AddRendererList(lists, settings, mappings.Count == 0 ? layers : layers & ~mapped, settings.overrideMaterial);
        foreach (var mapping in mappings)
            AddRendererList(lists, settings, layers & mapping.layerMask, mapping.material);
        _entries.Add((settings, lists));
        RecordRenderGraph();
    }

    /// <summary>Takes up each setting's run-time switch; a switched-off setting draws nothing.</summary>
    public void RecordRenderGraph()
    {
        foreach (var (settings, lists) in _entries)
        {
            foreach (var list in lists)
                list.Enabled = settings.tempEnabled;
        }
    }

    public void Enqueue(RenderSystem system)
    {
        foreach (var (_, lists) in _entries)
            system.RedrawPasses.AddRange(lists);
    }

    public void Dequeue(RenderSystem system)
    {
        foreach (var (_, lists) in _entries)
        {
            foreach (var list in lists)
                system.RedrawPasses.Remove(list);
        }
    }

    private void AddRendererList(
        List<RedrawPass> lists, CharacterRenderSettings settings, LayerMask layers, RenderMaterial? material)
    {
        if (layers == LayerMask.None)
            return;

        var transparent = settings.filterSettings.renderQueueType == RenderQueueType.Transparent;
        lists.Add(new RedrawPass
        {
            Stage = renderPassEvent,
            Layers = layers,
            TakesTransparent = transparent,
            Material = material,
            DepthTest = settings.overrideDepthState ? settings.depthCompareFunction : DepthTest.InFront,
            WritesDepth = settings.overrideDepthState ? settings.enableWrite : !transparent,
        });
    }
}
