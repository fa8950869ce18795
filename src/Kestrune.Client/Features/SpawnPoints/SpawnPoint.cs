namespace Kestrune.Core.Model;

/// <param name="id">The same on every peer, and for every type that the point serves.</param>
public sealed record SpawnPoint(Guid id, Vector3 position, Quaternion rotation)
{
    public override string ToString() => $"{nameof(SpawnPoint)}: id={id} p={position} r={rotation}";
}
