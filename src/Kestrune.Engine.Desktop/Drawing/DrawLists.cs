namespace Kestrune.Engine.Desktop;

internal readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, float Depth);

/// <summary>What one view sees, in the order in which it is drawn.</summary>
internal sealed class DrawLists
{
    // Where a decal's wall stands when no scenery is in view: far enough down that its foot is never seen.
    private const float FloorWithoutScenery = -1000;

    public List<DrawItem> Scenery { get; } = [];
    public List<DrawItem> Decals { get; } = [];
    public List<DrawItem> Figures { get; } = [];
    public List<DrawItem> Transparent { get; } = [];

    /// <summary>The height of the lowest scenery in view.</summary>
    public float Floor { get; private set; }

    /// <summary>An opaque material that is fading out for now.</summary>
    public static bool IsFading(RenderMaterial material) =>
        material.Blend == Blend.Opaque && material.GetFloat(ShaderProperty.Visibility, 1) * material.Color.A < 1;

    public void Collect(ReadOnlySpan<Renderer> renderers, in Viewpoint view, LayerMask layers)
    {
        Scenery.Clear();
        Decals.Clear();
        Figures.Clear();
        Transparent.Clear();
        Floor = float.MaxValue;
        var frustum = new Frustum(view);
        foreach (var renderer in renderers)
        {
            if (!layers.Contains(renderer.SceneObject.Layer))
                continue;
            var bounds = renderer.Bounds;
            if (!frustum.Touches(bounds) || renderer.MeshFor(view) is not { IndexCount: > 0 } mesh)
                continue;

            // Wide, flat things lie under the rest; drawn last, most of their pixels are already hidden.
            var list = ListFor(renderer);
            var depth = list == Scenery ? -bounds.Max.Y : Vector3.Dot(bounds.Center - view.Position, view.Forward);
            list.Add(new DrawItem(renderer, mesh, depth));
            if (list == Scenery)
                Floor = MathF.Min(Floor, bounds.Min.Y);
        }

        if (Scenery.Count == 0)
            Floor = FloorWithoutScenery;
        Scenery.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        Decals.Sort(static (a, b) =>
            (a.Renderer.SortingOrder, a.Renderer.Id).CompareTo((b.Renderer.SortingOrder, b.Renderer.Id)));
        Transparent.Sort(static (a, b) => (a.Renderer.SortingOrder, -a.Depth, a.Renderer.Id)
            .CompareTo((b.Renderer.SortingOrder, -b.Depth, b.Renderer.Id)));
    }

    private List<DrawItem> ListFor(Renderer renderer) =>
        renderer is Decal ? Decals
        : renderer.Material.Blend != Blend.Opaque || IsFading(renderer.Material) ? Transparent
        : renderer.Material.IsScenery ? Scenery
        : Figures;
}
