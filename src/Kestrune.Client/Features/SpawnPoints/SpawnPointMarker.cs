namespace Kestrune.Core.Model;

/// <summary>Marks a spawn point in a level.</summary>
/// <param name="id">Must be the same on every peer.</param>
public sealed class SpawnPointMarker(SpawnGroup group, Guid id) : Behaviour
{
    public SpawnGroup group { get; } = group;
    public Guid pointId { get; } = id;
    public Vector3 center => SceneObject.Position;
    public float radius => group.boundingRadius;
    public float diameter => 2 * radius;
}
