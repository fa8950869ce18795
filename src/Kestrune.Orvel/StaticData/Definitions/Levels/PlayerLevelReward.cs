namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A number of one bundle, to be claimed on reaching a level.</summary>
public sealed class PlayerLevelReward(string id, int level, int amount, PlayerLevelUnlock? unlock = null)
{
    public readonly int Level = level;
    public readonly string Id = id;
    public readonly int Amount = amount;
    public readonly PlayerLevelUnlock? Unlock = unlock;
}
