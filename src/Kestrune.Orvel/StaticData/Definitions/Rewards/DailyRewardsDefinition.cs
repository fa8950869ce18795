/*
 * Ties the daily reward calendars to their reset and notification settings. Calendars refer to
 * each other by code name, and the list of initial code names uses the same kind of reference, so
 * renaming a calendar means changing those too.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The daily reward calendars and the hour at which their day begins.</summary>
public sealed class DailyRewardsDefinition(
    List<DailyRewardsCalendarDefinition> calendars,
    List<string> initialCalendarCodeNames)
{
    public const string DEFAULT_NOTIFICATION_TITLE = "Daily Prize Ready";
    public const string DEFAULT_NOTIFICATION_TEXT = "Your reward awaits you!";
    public const float DEFAULT_RESET_TIME_HOURS = 0;
    public const float DEFAULT_NOTIFICATION_LOCAL_HOURS = 10;

    [JsonRequired]
    public string DefaultNotificationTitle = DEFAULT_NOTIFICATION_TITLE;

    [JsonRequired]
    public string DefaultNotificationText = DEFAULT_NOTIFICATION_TEXT;

    /// <summary>
    /// Appears in JSON as resetTimeUTCOffset, since camel casing lowers just the first letter here;
    /// the member must be present.
    /// </summary>
    [JsonRequired]
    public float ResetTimeUTCOffset = DEFAULT_RESET_TIME_HOURS;

    [JsonRequired]
    public float LocalNotificationHour = DEFAULT_NOTIFICATION_LOCAL_HOURS;

    public List<DailyRewardsCalendarDefinition> Calendars = calendars;
    public List<string> InitialCalendarCodeNames = initialCalendarCodeNames;
}
