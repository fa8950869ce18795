namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>What the upgrades of an ability cost and give, by level.</summary>
public sealed class AbilityProgressionData(
    List<int> playerXpReward,
    List<int> requiredExperiencePerLevel,
    List<int> upgradeCostPerLevel)
{
    public readonly List<int> PlayerXpReward = playerXpReward;
    public readonly List<int> RequiredExperiencePerLevel = requiredExperiencePerLevel;
    public readonly List<int> UpgradeCostPerLevel = upgradeCostPerLevel;
}
