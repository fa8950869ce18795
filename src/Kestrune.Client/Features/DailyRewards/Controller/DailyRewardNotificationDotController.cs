/*
 * Keeps a notification dot's number equal to the count of calendars whose reward can be claimed
 * now. A recount runs on enable, when the user data changes, and on the first update at or after
 * the earliest claim time still ahead. Each recount works out that time anew.
 */
using Kestrune.FeatureDailyRewards.Model;

namespace Kestrune.FeatureDailyRewards.Controller;

/// <summary>Counts the daily rewards that can be claimed, and lights up by itself when a new day begins.</summary>
public sealed class DailyRewardNotificationDotController : NotificationDotController
{
    private DailyRewards _dailyRewards = null!;
    private DateTimeOffset _nextRewardTime = DateTimeOffset.MaxValue;

    public DailyRewardNotificationDotController()
    {
        lifecycle.AddDependency<DailyRewards>(found => _dailyRewards = found);
        lifecycle.onEnable += Count;
        lifecycle.onObserve += HandleObserve;
    }

    public override string NotificationSuffix => "DailyRewards";

    private void HandleObserve()
    {
        lifecycle.Observe(game.localPlayerData.events.onUserDataChanged, _ => Count(), order: EventExecutionOrder.Late);
        lifecycle.Observe(game.events.onUpdate, () =>
        {
            if (Clock.UtcNow >= _nextRewardTime)
                Count();
        });
    }

    private void Count()
    {
        var calendars = _dailyRewards.activeCalendars;
        SetCurrentNotificationNumber(calendars.Count(_dailyRewards.CanClaim));
        // Only times still ahead are kept, so a reward that is already claimable does not cause a
        // recount on every update. With none ahead, MaxValue keeps the update check silent.
        _nextRewardTime = calendars.Select(calendar => _dailyRewards.NextClaimTime(calendar))
            .Where(time => time > Clock.UtcNow).DefaultIfEmpty(DateTimeOffset.MaxValue).Min();
    }
}
