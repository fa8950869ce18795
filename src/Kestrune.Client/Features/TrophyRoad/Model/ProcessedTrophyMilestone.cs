using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.FeatureTrophyRoad.Model;

/// <summary>One stretch of the trophy road. Its prize is won at its start.</summary>
/// <param name="milestoneCumulativeIndex">Counted over the whole road, as the backend does.</param>
public sealed record ProcessedTrophyMilestone(
    int leagueIndex,
    int milestoneCumulativeIndex,
    int startTrophies,
    int endTrophies,
    NumberedBundleDefinition prizeBundle,
    bool isRewardClaimed);
