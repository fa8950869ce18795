using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Payloads;

/// <summary>What a call gave and took, in order. An absent list means nothing.</summary>
public sealed class PlayerNotifications(IImmutableList<ItemResult>? gaveItems, IImmutableList<ItemResult>? removedItems)
{
    [JsonInclude]
    public readonly IImmutableList<ItemResult>? GaveItems = gaveItems;

    [JsonInclude]
    public readonly IImmutableList<ItemResult>? RemovedItems = removedItems;
}
