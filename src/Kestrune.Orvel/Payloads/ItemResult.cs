using System.Text.Json.Serialization;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Client.Core.Payloads;

/// <summary>An amount of one item that was given or taken.</summary>
public sealed class ItemResult(string id, long amount, RewardType type)
{
    [JsonInclude]
    public readonly string Id = id;

    [JsonInclude]
    public readonly long Amount = amount;

    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<RewardType>))]
    public readonly RewardType Type = type;
}
