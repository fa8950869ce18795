/*
 * Gathers the trophy road's settings in mutable fields, which the JSON reader fills through
 * constructor parameters of the same names.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The leagues, the trophies that matches earn, and what the end of a season takes.</summary>
public sealed class TrophyRoadDefinition(
    List<GameModeTrophySettings> gameModeTrophySettings,
    List<LeagueDefinition> leagues,
    float percentageLostOnSeasonEnd,
    int trophyThresholdOnSeasonEnd,
    bool resetClaimedRewardsOnSeasonEnd,
    List<DateTimeOffset> seasonStart,
    List<int> trophyLevels)
{
    /// <summary>
    /// Milestones inside are authored as steps, not totals: with deltas of 10 and then 20, the
    /// second milestone stands 10 trophies above the first and the third 30 above it.
    /// </summary>
    public List<LeagueDefinition> Leagues = leagues;
    public float PercentageLostOnSeasonEnd = percentageLostOnSeasonEnd;
    public int TrophyThresholdOnSeasonEnd = trophyThresholdOnSeasonEnd;
    public bool ResetClaimedRewardsOnSeasonEnd = resetClaimedRewardsOnSeasonEnd;
    public List<int> TrophyLevels = trophyLevels;
    public List<GameModeTrophySettings> GameModeTrophySettings = gameModeTrophySettings;
    public List<DateTimeOffset> SeasonStart = seasonStart;
}
