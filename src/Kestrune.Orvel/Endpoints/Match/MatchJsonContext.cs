using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>The JSON forms of <see cref="MatchAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(EndMatchData))]
[JsonSerializable(typeof(ResponsePayload<EndMatchResponsePayload>))]
public sealed partial class MatchJsonContext : JsonSerializerContext;
