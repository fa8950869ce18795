namespace Kestrune.FeatureMegaMap.Model;

/// <summary>A world point on the map, in canvas units.</summary>
/// <param name="unclampedWithOffset">From the middle of the window.</param>
/// <param name="clamped">The same, held at the window's edge.</param>
public readonly record struct MapPosition(Vector3 unclamped, Vector3 unclampedWithOffset, Vector3 clamped)
{
    public static MapPosition zero => default;

    public bool isClamped => clamped != unclampedWithOffset;
}
