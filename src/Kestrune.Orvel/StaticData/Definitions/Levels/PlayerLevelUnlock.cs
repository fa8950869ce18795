namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A second bundle that comes with a level reward.</summary>
public sealed class PlayerLevelUnlock(string? id = null, int amount = 0)
{
    public readonly string? Id = id;
    public readonly int Amount = amount;
}
