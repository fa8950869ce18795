using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>How many consumables of one kind a player picked up.</summary>
public sealed record EndMatchPlayerConsumablesData(
    [property: JsonRequired] string ConsumableId,
    [property: JsonRequired] int Collected);
