using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Cheats.API.Client;

/// <summary>Moves the backend's clock by a duration.</summary>
public sealed class CheatAddTimeOffsetRequestPayload(TimeSpan delta)
{
    [JsonRequired, JsonInclude]
    public readonly TimeSpan Delta = delta;
}
