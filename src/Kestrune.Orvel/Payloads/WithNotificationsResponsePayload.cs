using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Payloads;

/// <summary>A result together with the items that the call gave or took.</summary>
public sealed class WithNotificationsResponsePayload<T>(T data, PlayerNotifications? notifications)
    : NotificationsResponsePayload(notifications)
{
    [JsonInclude]
    public readonly T Data = data;
}
