using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Progression.API.Client;

/// <summary>The JSON forms of <see cref="ProgressionAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ChangeDisplayNameRequest))]
[JsonSerializable(typeof(GameplaySetupPatch))]
[JsonSerializable(typeof(WithNotificationsResponsePayload<PrivatePlayerProfileView>))]
[JsonSerializable(typeof(PrivatePlayerGameplaySetupView))]
[JsonSerializable(typeof(ImmutableHashSet<string>))]
public sealed partial class ProgressionJsonContext : JsonSerializerContext;
