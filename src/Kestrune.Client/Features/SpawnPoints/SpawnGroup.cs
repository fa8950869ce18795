namespace Kestrune.Core.Model;

/// <summary>What a number of markers have in common.</summary>
public sealed class SpawnGroup(params SpawningType[] spawningTypes)
{
    public IReadOnlyList<SpawningType> spawningTypes { get; } = spawningTypes;
    public float boundingRadius { get; init; } = 0.5f;

    public override string ToString() => $"Spawning Types: {string.Join(", ", spawningTypes)}";
}
