using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Cheats.API.Client;

/// <summary>
/// The backend's clock as the calling player sees it: real time plus the global offset plus the player's own.
/// </summary>
public sealed class CheatTimeOffsetsResponsePayload(
    DateTimeOffset effectiveTime,
    TimeSpan effectiveOffset,
    TimeSpan globalOffset,
    TimeSpan playerOffset)
{
    [JsonRequired, JsonInclude]
    public readonly DateTimeOffset EffectiveTime = effectiveTime;

    [JsonRequired, JsonInclude]
    public readonly TimeSpan EffectiveOffset = effectiveOffset;

    [JsonRequired, JsonInclude]
    public readonly TimeSpan GlobalOffset = globalOffset;

    [JsonRequired, JsonInclude]
    public readonly TimeSpan PlayerOffset = playerOffset;
}
