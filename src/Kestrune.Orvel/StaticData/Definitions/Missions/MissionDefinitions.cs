/*
 * Holds the mission list together with the notification and reset settings around it. The list
 * arrives through the constructor, while the four settings start from the constants and are
 * assigned afterwards.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>Every mission, and the hour at which the mission day begins.</summary>
public sealed class MissionDefinitions(List<MissionDefinition> definitions)
{
    public const string DEFAULT_NOTIFICATION_TITLE = "Daily Mission Ready";
    public const string DEFAULT_NOTIFICATION_TEXT = "Complete the mission for your daily reward!";
    public const float DEFAULT_RESET_TIME_HOURS = 0;
    public const float DEFAULT_NOTIFICATION_LOCAL_HOURS = 10;

    /// <summary>
    /// The default serves objects built in code. When JSON is read, JsonRequired makes a missing
    /// member an error instead of letting the default stand.
    /// </summary>
    [JsonRequired]
    public string defaultNotificationTitle = DEFAULT_NOTIFICATION_TITLE;

    [JsonRequired]
    public string defaultNotificationText = DEFAULT_NOTIFICATION_TEXT;

    [JsonRequired]
    public float resetTimeUTCHourOffset = DEFAULT_RESET_TIME_HOURS;

    [JsonRequired]
    public float localNotificationHour = DEFAULT_NOTIFICATION_LOCAL_HOURS;

    public List<MissionDefinition> Definitions = definitions;
}
