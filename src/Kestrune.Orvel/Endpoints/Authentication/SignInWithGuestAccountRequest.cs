using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>Signs in with the secret of a guest sign-up.</summary>
public sealed class SignInWithGuestAccountRequest(string secret)
{
    [JsonInclude]
    public readonly string Secret = secret;
}
