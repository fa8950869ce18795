using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>A new guest account, with the secret that signs in to it.</summary>
public sealed class SignUpWithGuestAccountResponse<TProfile>(TProfile profile, string secret)
{
    [JsonInclude]
    public readonly TProfile Profile = profile;

    [JsonInclude]
    public readonly string Secret = secret;
}
