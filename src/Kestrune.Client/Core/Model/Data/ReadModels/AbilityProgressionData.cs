namespace Kestrune.Core.Model;

/// <summary>What an ability's next upgrade costs and earns, indexed by its current level.</summary>
public sealed class AbilityProgressionData
{
    public int[] requiredExperiencePerLevel = [];
    public int[] upgradeCostPerLevel = [];
    public int[] playerXpReward = [];
}
