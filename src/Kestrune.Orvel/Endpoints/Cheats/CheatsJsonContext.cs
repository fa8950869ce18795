using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.Orvel.Cheats.API.Client;

/// <summary>The JSON forms of <see cref="CheatsAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(CheatAddTimeOffsetRequestPayload))]
[JsonSerializable(typeof(CheatSetTimeOffsetRequestPayload))]
[JsonSerializable(typeof(CheatTimeOffsetsResponsePayload))]
[JsonSerializable(typeof(NotificationsResponsePayload))]
public sealed partial class CheatsJsonContext : JsonSerializerContext;
