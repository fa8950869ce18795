using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Payloads;

/// <summary>The envelope of an answer that may give or take items.</summary>
public class NotificationsResponsePayload(PlayerNotifications? notifications)
{
    [JsonInclude]
    public readonly PlayerNotifications? Notifications = notifications;

    /// <summary>Local only: the backend reports a failure by its HTTP status.</summary>
    [JsonIgnore]
    public List<string> errors { get; set; } = [];

    [JsonIgnore]
    public bool hasError => errors is { Count: > 0 };
}
