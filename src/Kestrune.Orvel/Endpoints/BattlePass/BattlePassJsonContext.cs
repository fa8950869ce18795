using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.BattlePass.API.Client;

/// <summary>The JSON forms of <see cref="BattlePassAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(WithNotificationsResponsePayload<PrivatePlayerProfileView>))]
[JsonSerializable(typeof(ResponsePayload<IReadOnlyList<PrivatePlayerBattlePassMissionView>>))]
public sealed partial class BattlePassJsonContext : JsonSerializerContext;
