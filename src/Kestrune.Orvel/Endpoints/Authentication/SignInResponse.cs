using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>The answer to a sign-in.</summary>
public sealed class SignInResponse<TProfile>(TProfile profile)
{
    [JsonInclude]
    public readonly TProfile Profile = profile;
}
