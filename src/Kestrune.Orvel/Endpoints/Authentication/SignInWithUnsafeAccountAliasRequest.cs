using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>Signs in by a name alone, without any secret.</summary>
public sealed class SignInWithUnsafeAccountAliasRequest(string accountAlias, bool createAccount)
{
    [JsonInclude]
    public readonly string AccountAlias = accountAlias;

    [JsonInclude]
    public readonly bool CreateAccount = createAccount;
}
