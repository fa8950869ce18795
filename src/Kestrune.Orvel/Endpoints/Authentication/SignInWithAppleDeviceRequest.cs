/*
 * Carries a device id and an account-creation flag as JSON; JsonInclude is needed because the
 * serializer skips fields by default.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>Signs in by an Apple device's id.</summary>
public sealed class SignInWithAppleDeviceRequest(string identifierForVendor, bool createAccount)
{
    [JsonInclude]
    public readonly bool CreateAccount = createAccount;

    [JsonInclude]
    public readonly string IdentifierForVendor = identifierForVendor;
}
