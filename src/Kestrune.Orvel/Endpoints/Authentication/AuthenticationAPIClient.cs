/*
 * Signs players in or up, and fetches the profile of whoever is signed in. Each public sign-in
 * method picks a path ending and the JSON metadata of its request, and SignInAsync does the
 * sending for them all. Guest sign-up and GetSelfAsync go to the base class directly. No session
 * is stored in a field here; it lives in the cookies of the shared HttpClient.
 */
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Authentication.API.Client.API;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Authentication.API.Client;

/// <summary>Signs in. The session is a cookie, which the shared HTTP client then sends with every request.</summary>
public sealed class AuthenticationAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static AuthenticationJsonContext Json => AuthenticationJsonContext.Default;

    /// <summary>
    /// Passes no player id: the session cookie tells the backend whose profile to return, so a
    /// sign-in has to come first.
    /// </summary>
    public Task<PrivatePlayerProfileView> GetSelfAsync(CancellationToken cancellationToken = default) =>
        GetAsync("/v1/auth/self", Json.PrivatePlayerProfileView, cancellationToken);

    public Task<SignInResponse<PrivatePlayerProfileView>> SignInWithAndroidDeviceAccountAsync(
        SignInWithAndroidDeviceRequest request, CancellationToken cancellationToken = default) =>
        SignInAsync("android-device", request, Json.SignInWithAndroidDeviceRequest, cancellationToken);

    public Task<SignInResponse<PrivatePlayerProfileView>> SignInWithAppleDeviceAccountAsync(
        SignInWithAppleDeviceRequest request, CancellationToken cancellationToken = default) =>
        SignInAsync("apple-device", request, Json.SignInWithAppleDeviceRequest, cancellationToken);

    public Task<SignInResponse<PrivatePlayerProfileView>> SignInWithGuestAccountAsync(
        SignInWithGuestAccountRequest request, CancellationToken cancellationToken = default) =>
        SignInAsync("guest", request, Json.SignInWithGuestAccountRequest, cancellationToken);

    public Task<SignInResponse<PrivatePlayerProfileView>> SignInWithUnsafeAccountAliasAsync(
        SignInWithUnsafeAccountAliasRequest request, CancellationToken cancellationToken = default) =>
        SignInAsync("alias", request, Json.SignInWithUnsafeAccountAliasRequest, cancellationToken);

    /// <summary>
    /// Does not go through SignInAsync, since both its path and its response type differ from those
    /// of the sign-ins.
    /// </summary>
    public Task<SignUpWithGuestAccountResponse<PrivatePlayerProfileView>> SignUpWithGuestAccountAsync(
        SignUpWithGuestAccountRequest request, CancellationToken cancellationToken = default) =>
        SendAsync(
            HttpMethod.Post,
            "/v1/auth/sign-up/guest",
            SerializeContent(request, Json.SignUpWithGuestAccountRequest),
            Json.SignUpWithGuestAccountResponsePrivatePlayerProfileView,
            cancellationToken);

    /// <summary>
    /// TRequest ties the request to its metadata, so a mismatched pair does not compile. The method
    /// is appended to the path as it stands, "guest" giving /v1/auth/sign-in/guest, so pass only
    /// plain path segments. A new request type must also be registered in
    /// AuthenticationJsonContext.
    /// </summary>
    private Task<SignInResponse<PrivatePlayerProfileView>> SignInAsync<TRequest>(
        string method, TRequest request, JsonTypeInfo<TRequest> typeInfo, CancellationToken cancellationToken) =>
        SendAsync(
            HttpMethod.Post,
            "/v1/auth/sign-in/" + method,
            SerializeContent(request, typeInfo),
            Json.SignInResponsePrivatePlayerProfileView,
            cancellationToken);
}
