namespace Kestrune.Engine.Rendering;

/// <summary>
/// When it wakes, replaces the static renderers below it by one for each material, layer and square of the ground:
/// few enough to draw quickly, small enough to cull.
/// </summary>
public sealed class StaticScenery : Behaviour
{
    public float CellSize { get; init; } = 12;

    protected override void OnWake()
    {
        Dictionary<Batch, Mesh> batches = [];
        Matrix4x4.Invert(SceneObject.ToWorld, out var toLocal);
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (renderer is not { IsStatic: true, Enabled: true, Mesh: { } mesh })
                continue;
            var cell = Vector2.Round(renderer.Bounds.Center.XZ / CellSize);
            var batch = new Batch(renderer.Material, renderer.SceneObject.Layer, renderer.CastsShadow, cell);
            if (!batches.TryGetValue(batch, out var merged))
                batches[batch] = merged = new Mesh("Merged scenery");
            merged.Append(mesh, renderer.SceneObject.ToWorld * toLocal);
            renderer.DestroyNow();
        }

        foreach (var (batch, mesh) in batches)
        {
            mesh.TrimExcess();
            new SceneObject(mesh.Name) { Layer = batch.Layer }
                .With(new MeshRenderer(mesh, batch.Material) { CastsShadow = batch.CastsShadow })
                .SetParent(SceneObject);
        }
    }

    private readonly record struct Batch(RenderMaterial Material, int Layer, bool CastsShadow, Vector2 Cell);
}
