/*
 * Gathers the experience figures for player levels, the level caps of heroes and attributes, the
 * booster's multiplier and the starting abilities.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The player's levels, and the limits of the other kinds of progress.</summary>
public sealed class PlayerXPTable(
    int[] experienceRequired,
    int heroMaxLevel,
    int attributeMaxLevel,
    float xpBoosterMultiplier,
    string[] initialAbilities,
    int newPlayerBonusXpLevel = 0,
    int[]? minLevelAfterEarlyMatches = null)
{
    public readonly int[] ExperienceRequired = experienceRequired;
    public readonly int HeroMaxLevel = heroMaxLevel;
    public readonly int AttributeMaxLevel = attributeMaxLevel;
    public readonly float XpBoosterMultiplier = xpBoosterMultiplier;
    public readonly string[] InitialAbilities = initialAbilities;
    /// <summary>
    /// Zero when the constructor is given no value.
    /// </summary>
    public readonly int NewPlayerBonusXpLevel = newPlayerBonusXpLevel;
    /// <summary>
    /// Null when left out, so it needs a check before it is indexed.
    /// </summary>
    public readonly int[]? MinLevelAfterEarlyMatches = minLevelAfterEarlyMatches;
}
