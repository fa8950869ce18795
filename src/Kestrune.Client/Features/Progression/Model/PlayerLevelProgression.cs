namespace Kestrune.FeatureProgression.Model;

/// <param name="attributeMaxLevel">How often one stat of a hero can be upgraded.</param>
public record struct PlayerLevelProgression(
    int[] experienceRequired, int heroMaxLevel, int attributeMaxLevel, float xpBoosterMultiplier, string[] initialAbilities);

public sealed class PlayerLevelProgressionExperienceProvider(PlayerLevelProgression progression)
    : ITitleDataExperienceProvider
{
    public int[] experienceRequired => progression.experienceRequired;
    public int? pointsRequiredForInfiniteLevels => null;
}
