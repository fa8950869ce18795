namespace Kestrune.FeatureCharacterLevel.Model;

public sealed class CharacterLevelDefinition
{
    public const int MIN_LEVEL = 1;
    public const int MAX_LEVEL = 10;
    public const string PACKAGE_NAME = nameof(ResourceNames.CharacterLevelBootstrap);

    /// <summary>The share of the maximum health that each level above the first adds.</summary>
    public float hitPointsIncreasePercentage;

    public float attackStrengthIncreasePercentage;
    public string? levelUpSfxAudioName;
}
