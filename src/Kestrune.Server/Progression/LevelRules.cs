/*
 * Works out the player's level from the experience total, so no stored level has to be kept in
 * step. The methods that grant something change the state and also write to the player's Ledger,
 * which the client's wallet follows. Claims are checked against the derived level and the set of
 * claimed positions, and a refusal undoes the whole request.
 */
using Kestrune.Server.Rewards;

namespace Kestrune.Server.Progression;

/// <summary>The player's experience, and the rewards and features that come with it.</summary>
internal static class LevelRules
{
    private const int MaxBoostHours = 24 * 365;

    /// <summary>Counts from 1: entry k of the table is the total at which level k + 1 is reached.</summary>
    public static int Level(this Player player) =>
        1 + player.Data.Levels.ExperienceRequired.Skip(1).Count(total => total <= player.State.Experience);

    /// <summary>
    /// Ledger.Add keeps the total within the counter's limits and records only the real change.
    /// </summary>
    public static void AddExperience(this Player player, long amount) =>
        player.State.Experience = player.Ledger.Add(player.State.Experience, amount, RewardType.Xp, "xp");

    /// <summary>
    /// A boost that ends exactly now is already over.
    /// </summary>
    public static bool HasXpBoost(this Player player) => player.State.XpBoostEnd > player.Now;

    public static void ExtendXpBoost(this Player player, long hours)
    {
        // An expired boost counts as 0 hours left, or its negative remainder would eat into the
        // new ones: 24 hours added to a boost that ended 10 hours ago last 24, not 14.
        var remaining = player.HasXpBoost() ? (player.State.XpBoostEnd - player.Now).TotalHours : 0;
        player.State.XpBoostEnd = player.Now.AddHours(Math.Clamp(remaining + hours, 0, MaxBoostHours));
        player.Ledger.Record(RewardType.XpBooster, "xp_booster", hours);
    }

    public static bool Has(this Player player, GameFeature feature) => player.State.Features.Contains(feature);

    public static void Require(this Player player, GameFeature feature)
    {
        if (!player.Has(feature))
            throw Refusal.NotNow($"{feature} is not unlocked yet.");
    }

    public static void UnlockFeature(this Player player, GameFeature feature)
    {
        // Add returns false for a feature already held, so a repeated unlock leaves no line in the
        // ledger.
        if (player.State.Features.Add(feature))
            player.Ledger.Record(RewardType.Feature, feature.ToString(), 1);
    }

    public static void ClaimLevelReward(this Player player, int index)
    {
        // A negative index or one past the end gives null here, and so a refusal.
        var reward = player.Data.Revision.PlayerLevelRewards.RewardsByLevel.ElementAtOrDefault(index)
            ?? throw Refusal.Unknown("level reward", index);
        if (player.Level() < reward.Level)
            throw Refusal.NotNow($"The reward comes at level {reward.Level}.");
        // Checks and marks the claim in one step.
        if (!player.State.ClaimedLevelRewards.Add(index))
            throw Refusal.NotNow("The reward is claimed already.");

        player.GiveBundle(reward.Id, reward.Amount);
        // An unlock with an amount of 0 is still given once.
        if (reward.Unlock is { } unlock)
            player.GiveBundle(unlock.Id, Math.Max(1, unlock.Amount));
    }
}
