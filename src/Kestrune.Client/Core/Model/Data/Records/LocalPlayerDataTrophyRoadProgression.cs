/*
 * Records trophies, claimed rewards and the season's start, which may be null.
 */
namespace Kestrune.Core.Model;

public record struct LocalPlayerDataTrophyRoadProgression(
    QVDateTime? currentSeasonStartTime, List<int> claimedRewardIndices, int trophies);
