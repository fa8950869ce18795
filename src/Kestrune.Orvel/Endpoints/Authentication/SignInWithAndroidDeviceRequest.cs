/*
 * Carries a device id and the createAccount choice as JSON; both are fields, which the serializer
 * skips without JsonInclude.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>Signs in by an Android device's id.</summary>
public sealed class SignInWithAndroidDeviceRequest(string androidId, bool createAccount)
{
    [JsonInclude]
    public readonly string AndroidId = androidId;

    [JsonInclude]
    public readonly bool CreateAccount = createAccount;
}
