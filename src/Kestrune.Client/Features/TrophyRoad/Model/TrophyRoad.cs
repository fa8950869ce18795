using Kestrune.FeatureRewards.Model;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.FeatureTrophyRoad.Model;

/// <summary>The player's trophies, and the leagues and milestones that they lead through.</summary>
public sealed class TrophyRoad : GameComponent
{
    public Event<ProcessedTrophyMilestone> onRewardClaimed = new();

    private LocalPlayerData _localPlayerData = null!;

    public TrophyRoad(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);

    public bool IsFeatureUnlocked => _localPlayerData.featureLocking.IsFeatureUnlocked(nameof(GameFeature.TrophyRoad));

    /// <summary>The level whose reward opens the road, or 0 once it is open or when no level opens it.</summary>
    public int OpensAtLevel => IsFeatureUnlocked
        ? 0
        : Math.Max(0, _localPlayerData.featureLocking.GetLevelForProgressionReward(nameof(GameFeature.TrophyRoad)));

    public int TotalTrophies => _localPlayerData.trophyRoad.data.trophies;

    /// <summary>Made anew each time, since it says which prizes are claimed.</summary>
    public List<ProcessedTrophyMilestone> AllMilestones
    {
        get
        {
            List<ProcessedTrophyMilestone> road = [];
            foreach (var (leagueIndex, league) in game.staticData.trophyRoad.Leagues.Index())
            {
                foreach (var milestone in league.Milestones)
                {
                    var start = road.LastOrDefault()?.endTrophies ?? 0;
                    road.Add(new(
                        leagueIndex, road.Count, start, start + milestone.DeltaTrophiesToComplete,
                        milestone.PrizeBundle,
                        _localPlayerData.trophyRoad.HasClaimedReward(road.Count)));
                }
            }

            return road;
        }
    }

    public int GetCurrentLeagueIndex() => FindMilestoneDataForTrophies(TotalTrophies)?.leagueIndex ?? 0;

    /// <returns>The last milestone for a count beyond the road's end.</returns>
    public ProcessedTrophyMilestone? FindMilestoneDataForTrophies(int trophies) => AllMilestones is var road
        ? road.Find(milestone => milestone.endTrophies > Math.Max(trophies, 0)) ?? road.LastOrDefault()
        : null;

    public void ClaimReward(ProcessedTrophyMilestone milestone) => game.components.Get<RewardNotifier>().Claim(
        (granted, failed) => game.components.Get<OnlineGateway>()
            .ClaimTrophyRoadMilestoneReward(milestone.milestoneCumulativeIndex, granted, failed),
        () =>
        {
            game.components.Get<IAnalytics>().TrophyRoadClaimed(milestone.milestoneCumulativeIndex);
            onRewardClaimed.Invoke(milestone with { isRewardClaimed = true });
        },
        milestone.prizeBundle.BundleId);
}
