namespace Kestrune.Core.Model;

/// <summary>Marks a spawn point in a level.</summary>
/// <param name="id">Must be the same on every peer.</param>
public sealed class SpawnPointMarker(SpawnGroup group, Guid id) : Behaviour
{
    private const float WalkableTolerance = 0.3f;

    public SpawnGroup group { get; } = group;
    public Guid pointId { get; } = id;
    public Vector3 center => SceneObject.Position;
    public float radius => group.boundingRadius;
    public float diameter => 2 * radius;

    /// <summary>For checking a level once its navigation mesh is baked.</summary>
    public bool isOnWalkableGround => NavigationMap.Current.FindNearest(center, WalkableTolerance, AreaMask.All, out _);
}
