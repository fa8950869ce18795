namespace Kestrune.Engine.Physics;

/// <summary>Where a ray or a swept shape met a collider.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance)
{
    public Collider Collider { get; init; } = null!;
}
