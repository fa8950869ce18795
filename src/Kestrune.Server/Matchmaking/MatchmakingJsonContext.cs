using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Matchmaking.Client.API;

namespace Kestrune.Server.Matchmaking;

// Enumerations travel as numbers here, unlike the gateway's.
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(JoinMatchmakingRequest))]
[JsonSerializable(typeof(JoinMatchmakingResponse))]
[JsonSerializable(typeof(GetMatchmakingStateResponse))]
[JsonSerializable(typeof(LeaveMatchmakingResponse))]
internal sealed partial class MatchmakingJsonContext : JsonSerializerContext;
