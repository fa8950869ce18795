using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;

namespace Kestrune.Server.Trophies;

internal static class TrophyRules
{
    /// <summary>Returns the change that took place: trophies stop at zero.</summary>
    public static int AddTrophies(this Player player, long amount)
    {
        var (state, before) = (player.State, player.State.Trophies);
        state.Trophies = player.Ledger.Add(before, amount, RewardType.Trophies, "trophies");
        state.Stats.HighestTrophies = Math.Max(state.Stats.HighestTrophies, state.Trophies);
        return state.Trophies - before;
    }

    /// <summary>The row of a game mode's table for the highest trophy level that the player has reached.</summary>
    public static GameModeTrophyLevelData? TrophyRow(this Player player, GameModeTrophySettings table)
    {
        var levels = player.Data.Revision.TrophyRoad.TrophyLevels;
        return table.LevelsData.At(levels.FindLastIndex(trophies => trophies <= player.State.Trophies));
    }

    /// <summary>Each new season takes a percentage of the trophies above the threshold. The last never ends.</summary>
    public static void FollowTrophySeasons(this Player player)
    {
        var (state, road) = (player.State, player.Data.Revision.TrophyRoad);
        foreach (var start in road.SeasonStart.Where(s => s > state.TrophySeasonStart && s <= player.Now).Order())
        {
            var atRisk = Math.Max(0, state.Trophies - road.TrophyThresholdOnSeasonEnd);
            state.Trophies = state.Trophies.Plus(-(long)(atRisk * (double)road.PercentageLostOnSeasonEnd / 100));
            state.TrophySeasonStart = start.ToUniversalTime();
            if (road.ResetClaimedRewardsOnSeasonEnd)
                state.ClaimedMilestones.Clear();
        }
    }

    public static void ClaimMilestone(this Player player, int index)
    {
        var milestone = player.Data.Milestones.ElementAtOrDefault(index) ?? throw Refusal.Unknown("milestone", index);
        player.Require(GameFeature.TrophyRoad);
        if (player.State.Trophies < milestone.TrophiesRequired)
            throw Refusal.NotNow($"The milestone needs {milestone.TrophiesRequired} trophies.");
        if (!player.State.ClaimedMilestones.Add(index))
            throw Refusal.NotNow("The milestone is claimed already.");

        player.GiveBundle(milestone.PrizeBundle);
    }
}
