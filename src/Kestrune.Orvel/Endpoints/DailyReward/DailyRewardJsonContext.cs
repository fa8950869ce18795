using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.DailyReward.API.Client;

/// <summary>The JSON forms of <see cref="DailyRewardAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(WithNotificationsResponsePayload<PrivatePlayerProfileView>))]
public sealed partial class DailyRewardJsonContext : JsonSerializerContext;
