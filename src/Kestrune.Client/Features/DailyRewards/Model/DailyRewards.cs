/*
 * Answers which reward calendars the player has, when each can next be claimed and what it gives,
 * and sends off a claim. Progress comes from the local player's data and rewards from the static
 * definitions, joined by the calendar's code name. No result is stored here, so each call reflects
 * the data and the clock of that moment.
 */
using Kestrune.FeatureRewards.Model;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.FeatureDailyRewards.Model;

/// <summary>The player's reward calendars, each of which gives one reward a day.</summary>
public sealed class DailyRewards : GameComponent
{
    private LocalPlayerData _localPlayerData = null!;

    public DailyRewards(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);

    public bool IsFeatureUnlocked =>
        _localPlayerData.featureLocking.IsFeatureUnlocked(nameof(GameFeature.DailyRewards));
    public DailyRewardsDefinition definition => game.staticData.dailyRewards;

    public IReadOnlyList<LocalPlayerDataDailyRewardProgression> activeCalendars =>
        _localPlayerData.dailyRewards.activeCalendars ?? [];

    /// <summary>The one whose reward is ready first.</summary>
    public LocalPlayerDataDailyRewardProgression? currentCalendar =>
        activeCalendars.Count == 0 ? null : activeCalendars.MinBy(calendar => NextClaimTime(calendar));

    /// <summary>The start of the first day after the one of the last claim.</summary>
    /// <param name="resetHour">The hour, in UTC, at which a day begins.</param>
    public static DateTimeOffset NextClaimTime(LocalPlayerDataDailyRewardProgression calendar, float resetHour)
    {
        var reset = TimeSpan.FromHours(resetHour);
        // Ticks below the Unix epoch, such as 0, are raised to it. Taking the reset off such a
        // small value could otherwise leave DateTime's range and throw; raised, it gives a claim
        // time long past.
        var lastClaim = new DateTime(
            Math.Max(calendar.lastClaimTimeUTCTicks, DateTime.UnixEpoch.Ticks), DateTimeKind.Utc);
        // Shifting by the reset hour puts the start of a day at midnight, where Date can cut. With
        // a reset of 5, a claim at 03:00 on the 10th shifts to 22:00 on the 9th and gives 05:00 on
        // the 10th; a claim at 06:00 on the 10th gives 05:00 on the 11th.
        return (lastClaim - reset).Date.AddDays(1) + reset;
    }

    public DateTimeOffset NextClaimTime(LocalPlayerDataDailyRewardProgression calendar) =>
        NextClaimTime(calendar, definition.ResetTimeUTCOffset);

    public bool CanClaim(LocalPlayerDataDailyRewardProgression calendar) =>
        IsFeatureUnlocked && Clock.UtcNow >= NextClaimTime(calendar);

    /// <summary>
    /// Code names match whatever their case. A calendar without a definition gives an empty list,
    /// not null.
    /// </summary>
    public List<NumberedBundleDefinition> RewardsOf(LocalPlayerDataDailyRewardProgression calendar) =>
        definition.Calendars
        .Find(each => each.CodeName.Equals(calendar.calendarCodeName, StringComparison.OrdinalIgnoreCase))
        ?.RewardBundles ?? [];

    /// <summary>
    /// Null when the index lies outside the list, as it does once the last reward has been claimed.
    /// </summary>
    public NumberedBundleDefinition? NextReward(LocalPlayerDataDailyRewardProgression calendar) =>
        RewardsOf(calendar).ElementAtOrDefault(calendar.nextRewardToClaimIndex);

    public void ClaimDailyReward(LocalPlayerDataDailyRewardProgression calendar) =>
        game.components.Get<RewardNotifier>().Claim(
            (granted, failed) =>
                game.components.Get<OnlineGateway>().ClaimDailyReward(calendar.calendarCodeName, granted, failed),
            () => game.components.Get<IAnalytics>().DailyRewardClaimed(calendar.nextRewardToClaimIndex),
            NextReward(calendar)?.BundleId);
}
