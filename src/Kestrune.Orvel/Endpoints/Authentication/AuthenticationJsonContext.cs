using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.Authentication.API.Client.API;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Authentication.API.Client;

/// <summary>The JSON forms of <see cref="AuthenticationAPIClient"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true)]
[JsonSerializable(typeof(PrivatePlayerProfileView))]
[JsonSerializable(typeof(SignInWithAndroidDeviceRequest))]
[JsonSerializable(typeof(SignInWithAppleDeviceRequest))]
[JsonSerializable(typeof(SignInWithGuestAccountRequest))]
[JsonSerializable(typeof(SignInWithUnsafeAccountAliasRequest))]
[JsonSerializable(typeof(SignUpWithGuestAccountRequest))]
[JsonSerializable(typeof(SignInResponse<PrivatePlayerProfileView>))]
[JsonSerializable(typeof(SignUpWithGuestAccountResponse<PrivatePlayerProfileView>))]
public sealed partial class AuthenticationJsonContext : JsonSerializerContext;
