namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>What the backend needs to know of an ability.</summary>
public sealed class AbilityDefinition(
    BasicDefinitionData basic,
    string progressionData,
    bool availableAsRandomReward = true)
{
    public readonly BasicDefinitionData Basic = basic;
    public readonly bool AvailableAsRandomReward = availableAsRandomReward;

    /// <summary>The name of its entry in the ability progression table.</summary>
    public readonly string ProgressionData = progressionData;
}
