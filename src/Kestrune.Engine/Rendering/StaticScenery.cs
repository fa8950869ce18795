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
        var batches = GroupByBatch();
        Matrix4x4.Invert(SceneObject.ToWorld, out var toLocal);
        foreach (var (batch, members) in batches)
            Merge(batch, members, toLocal);

        // The pieces are garbage now, about as large as what they were merged into, and much of it large enough to wait
        // for the slowest collection: collected at once, they are not held beside the merged meshes and the driver's
        // copies of them.
        if (batches.Count > 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private Dictionary<Batch, List<MeshRenderer>> GroupByBatch()
    {
        Dictionary<Batch, List<MeshRenderer>> batches = [];
        foreach (var renderer in SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (renderer is not { IsStatic: true, Enabled: true, Mesh: not null })
                continue;
            var cell = Vector2.Round(renderer.Bounds.Center.XZ / CellSize);
            var batch = new Batch(renderer.Material, renderer.SceneObject.Layer, renderer.CastsShadow, cell);
            if (!batches.TryGetValue(batch, out var members))
                batches[batch] = members = [];
            members.Add(renderer);
        }

        return batches;
    }

    /// <summary>Puts one renderer in place of the batch's, which are destroyed.</summary>
    private void Merge(Batch batch, List<MeshRenderer> members, Matrix4x4 toLocal)
    {
        // Nothing but the driver reads the merged vertices, and an island has megabytes of them.
        var mesh = new Mesh("Merged scenery") { IsDriverOnly = true };

        // Grown a piece at a time, an island's lists would leave as much again behind them, all of it large enough to
        // wait for the slowest collection.
        var (vertices, indices) = (0, 0);
        foreach (var renderer in members)
            (vertices, indices) = (vertices + renderer.Mesh!.Vertices.Length, indices + renderer.Mesh.Indices.Length);
        mesh.Reserve(vertices, indices);
        foreach (var renderer in members)
        {
            mesh.Append(renderer.Mesh!, renderer.SceneObject.ToWorld * toLocal);
            renderer.DestroyNow();
        }

        new SceneObject(mesh.Name) { Layer = batch.Layer }
            .With(new MeshRenderer(mesh, batch.Material) { CastsShadow = batch.CastsShadow })
            .SetParent(SceneObject);
    }

    private readonly record struct Batch(RenderMaterial Material, int Layer, bool CastsShadow, Vector2 Cell);
}
