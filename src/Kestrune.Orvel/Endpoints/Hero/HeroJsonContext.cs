using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Heroes.API.Client;

/// <summary>The JSON forms of <see cref="HeroAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(WithNotificationsResponsePayload<PrivatePlayerProfileView>))]
public sealed partial class HeroJsonContext : JsonSerializerContext;
