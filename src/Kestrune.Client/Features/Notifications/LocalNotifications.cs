using Kestrune.FeatureDailyRewards.Model;

namespace Kestrune.FeatureNotifications;

/// <summary>
/// Schedules the reminders of the next daily reward and of new missions. A desktop has no service that would show them
/// once the game is closed, so they go to a journal.
/// </summary>
public sealed class LocalNotifications : GameComponent
{
    public const string JournalFile = "logs/notifications.jsonl";

    private const string Channel = "reminders";

    private readonly Dictionary<string, DateTimeOffset> _scheduled = [];
    private LocalPlayerData _localPlayerData = null!;
    private DailyRewards _dailyRewards = null!;

    public LocalNotifications(Game game) : base(game)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<DailyRewards>(found => _dailyRewards = found);
        lifecycle.onEnable += ScheduleReminders;
        lifecycle.onObserve += () => lifecycle.Observe(
            _localPlayerData.events.onUserDataChanged, _ => ScheduleReminders(), order: EventExecutionOrder.Late);
    }

    /// <summary>
    /// Takes the place of an earlier notification with that id. A time that is past schedules nothing.
    /// </summary>
    public void Schedule(string id, string title, string text, DateTimeOffset time)
    {
        if (time <= Clock.UtcNow || _scheduled.GetValueOrDefault(id) == time)
            return;

        _scheduled[id] = time;
        new Journal(World.Current.Data, JournalFile)
            .Write(id, [("channel", Channel), ("title", title), ("text", text), ("at", $"{time:O}")]);
    }

    /// <summary>The first time that the local clock shows the hour, so that nobody is woken at midnight.</summary>
    private static DateTimeOffset AtTheHour(float hour, DateTimeOffset earliest)
    {
        var local = earliest.ToLocalTime();
        var thatDay = local - local.TimeOfDay + TimeSpan.FromHours(hour);
        return thatDay < earliest ? thatDay.AddDays(1) : thatDay;
    }

    private void ScheduleReminders()
    {
        ScheduleDailyRewardReminders();
        ScheduleMissionReminder();
    }

    private void ScheduleDailyRewardReminders()
    {
        var rewards = _dailyRewards.definition;
        foreach (var calendar in _dailyRewards.activeCalendars)
        {
            var reward = _dailyRewards.NextReward(calendar);
            var ready = _dailyRewards.NextClaimTime(calendar);
            if (ready <= Clock.UtcNow)
                continue;

            Schedule(
                "daily_reward",
                reward?.NotificationTitle is { Length: > 0 } title ? title : rewards.DefaultNotificationTitle,
                reward?.NotificationText is { Length: > 0 } text ? text : rewards.DefaultNotificationText,
                AtTheHour(rewards.LocalNotificationHour, ready));
        }
    }

    // The missions are renewed when the first of them expires.
    private void ScheduleMissionReminder()
    {
        if (_localPlayerData.missions.progression is { Count: > 0 } missions)
        {
            var renewal = new DateTimeOffset(missions.Min(mission => mission.expirationTimeUtcTicks), TimeSpan.Zero);
            var settings = game.staticData.missionDefinitions;
            Schedule(
                "daily_mission", settings.defaultNotificationTitle, settings.defaultNotificationText,
                AtTheHour(settings.localNotificationHour, renewal));
        }
    }
}
