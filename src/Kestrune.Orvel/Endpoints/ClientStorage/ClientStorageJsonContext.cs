using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.ClientStorage.API.Client;

/// <summary>The JSON forms of <see cref="ClientStorageAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(ResponsePayload<PrivatePlayerClientStorageView>))]
public sealed partial class ClientStorageJsonContext : JsonSerializerContext;
