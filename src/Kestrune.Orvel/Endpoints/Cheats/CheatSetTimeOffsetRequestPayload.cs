using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Cheats.API.Client;

/// <summary>Sets how far the backend's clock is from real time.</summary>
public sealed class CheatSetTimeOffsetRequestPayload(TimeSpan newOffset)
{
    [JsonRequired, JsonInclude]
    public readonly TimeSpan NewOffset = newOffset;
}
