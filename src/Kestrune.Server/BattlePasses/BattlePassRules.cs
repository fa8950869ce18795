/*
 * Decides which battle pass is running and what a player may buy or claim in it. The requests that
 * change something go through OpenPass, which demands the running pass and the feature, then
 * compare the player's points with PointsFor, the running total a tier needs. Progress is kept per
 * pass by code name and is created on first use by ProgressIn.
 */
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;

namespace Kestrune.Server.BattlePasses;

/// <summary>
/// Tiers count from 0, which is open from the start. Past the last one come endless bonus tiers on the free track.
/// </summary>
internal static class BattlePassRules
{
    /// <summary>The first pass whose dates, read as UTC, hold the player's present.</summary>
    public static BattlePassDefinition? CurrentPass(this Player player) => player.Data.BattlePasses.FirstOrDefault(
        pass => pass.StartDate.dateTime <= player.Now.UtcDateTime && player.Now.UtcDateTime <= pass.EndDate.dateTime);

    /// <summary>
    /// If the dates of two passes overlap, only the first in the data counts as running.
    /// </summary>
    public static BattlePassDefinition RunningPass(this Player player, string id) =>
        player.Data.BattlePasses[id] is var pass && pass == player.CurrentPass()
            ? pass
            : throw Refusal.NotNow("The battle pass is not running.");

    /// <summary>
    /// Even a mere read adds an empty state for a pass the player has not touched yet.
    /// </summary>
    public static BattlePassState ProgressIn(this Player player, BattlePassDefinition pass)
    {
        player.State.BattlePasses.TryAdd(pass.Basic.CodeName, new BattlePassState());
        return player.State.BattlePasses[pass.Basic.CodeName];
    }

    public static void AddPassPoints(this Player player, BattlePassDefinition pass, long amount)
    {
        var progress = player.ProgressIn(pass);
        progress.Points = player.Ledger.Add(progress.Points, amount, RewardType.BattlepassPoints, pass.Basic.CodeName);
    }

    /// <summary>
    /// Does nothing if the track is unlocked already, whereas BuyPremium refuses, so that nobody
    /// pays twice.
    /// </summary>
    public static void UnlockPremium(this Player player, BattlePassDefinition pass)
    {
        if (player.ProgressIn(pass).IsPremium)
            return;

        player.ProgressIn(pass).IsPremium = true;
        player.Ledger.Record(RewardType.BattlepassPremium, pass.Basic.CodeName, 1);
    }

    public static void BuyPremium(this Player player, string passId)
    {
        var pass = OpenPass(player, passId);
        if (player.ProgressIn(pass).IsPremium)
            throw Refusal.NotNow("The premium track is bought already.");

        player.Pay(WalletRules.Gems, pass.GemPrice);
        player.UnlockPremium(pass);
    }

    /// <summary>The request names the tier to reach, so that sending it twice buys one skip.</summary>
    public static void SkipToTier(this Player player, string passId, int tier)
    {
        var pass = OpenPass(player, passId);
        var (points, needed) = (player.ProgressIn(pass).Points, PointsFor(pass, tier));
        // If tier 1 needs 100 points and tier 2 needs 300, a player with 150 may buy tier 2 and is
        // given the missing 150. Sent again, the request finds 300 points and is refused.
        if (points >= needed || points < PointsFor(pass, tier - 1))
            throw Refusal.NotNow("Only the next tier can be bought.");

        player.Pay(WalletRules.Gems, pass.SkipTierGemPrice);
        player.AddPassPoints(pass, needed - points);
    }

    public static void ClaimTier(this Player player, string passId, int tier, BattlePassTrack track)
    {
        var pass = OpenPass(player, passId);
        var progress = player.ProgressIn(pass);
        var premium = track == BattlePassTrack.premium;
        // A tier past the table has no row and pays one bonus bundle. A negative tier has none
        // either, and PointsFor refuses it below.
        var (bundle, amount) = pass.Tiers.ElementAtOrDefault(tier) switch
        {
            null when premium => throw Refusal.Unknown("premium tier", tier),
            null => (pass.BonusCodeName, 1),
            var row when premium => (row.PremiumRewardCodeName, row.PremiumRewardAmount),
            var row => (row.FreeRewardCodeName, row.FreeRewardAmount),
        };

        if (progress.Points < PointsFor(pass, tier))
            throw Refusal.NotNow("The tier is not reached yet.");
        if (premium && !progress.IsPremium)
            throw Refusal.NotNow("The premium track is not bought.");
        // Add both checks and records the claim, so it must follow the other checks; otherwise a
        // refused claim would still use up the tier.
        if (!(premium ? progress.ClaimedPremium : progress.ClaimedFree).Add(tier))
            throw Refusal.NotNow("The tier is claimed already.");

        player.GiveBundle(bundle, amount);
    }

    private static BattlePassDefinition OpenPass(Player player, string id)
    {
        var pass = player.RunningPass(id);
        player.Require(GameFeature.BattlePass);
        return pass;
    }

    /// <summary>
    /// With tiers of 0, 100 and 200 points and a bonus of 50, tier 2 needs 300, and tier 4 is two
    /// bonus tiers further at 400. Tier 0 needs nothing, whatever its row says.
    /// </summary>
    private static long PointsFor(BattlePassDefinition pass, int tier)
    {
        // The long literal keeps the sum from overflowing at the largest tier number.
        var bonusTiers = Math.Max(0, tier + 1L - pass.Tiers.Length);
        if (tier < 0 || (bonusTiers > 0 && pass.PointsRequiredForBonus <= 0))
            throw Refusal.Unknown("tier", tier);

        var authored = pass.Tiers.Where((_, index) => index <= tier).Sum(row => (long)row.PointsRequired);
        return tier == 0 ? 0 : authored + bonusTiers * pass.PointsRequiredForBonus;
    }
}
