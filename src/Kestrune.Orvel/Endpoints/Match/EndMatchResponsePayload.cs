using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>The rewards of a match, by the reported player id.</summary>
public sealed record EndMatchResponsePayload(
    [property: JsonRequired] ImmutableDictionary<string, EndMatchPlayerResult> PlayersResults);
