namespace Kestrune.FeatureVisibility.Controller;

/// <summary>Everything that is drawn below one object, to be shown or hidden together.</summary>
public sealed class ItemRenderers(SceneObject root)
{
    public Renderer[] meshes { get; } =
        [.. root.GetAllInChildren<Renderer>(includeInactive: true).Where(renderer => renderer is not ParticleEmitter)];

    public ParticleEmitter[] particles { get; } = [.. root.GetAllInChildren<ParticleEmitter>(includeInactive: true)];

    public bool IsEmpty => meshes.Length + particles.Length == 0;

    public void Show(bool visible) => PhysicsLayer.ApplyItemVisibilityLayer(visible, meshes, particles);
}
