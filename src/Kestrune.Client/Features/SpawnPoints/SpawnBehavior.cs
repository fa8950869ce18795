namespace Kestrune.Core.Model;

/// <summary>How the next spawn point of a type is chosen.</summary>
public enum SpawnBehavior
{
    RandomPoint,

    /// <summary>Each in turn, passing over those that a character stands on.</summary>
    Deterministic,

    FarAwayFromCharacters,
}

public struct SpawnPointBehaviourTypeBind
{
    public SpawnBehavior behaviour;
    public SpawningType type;
}
