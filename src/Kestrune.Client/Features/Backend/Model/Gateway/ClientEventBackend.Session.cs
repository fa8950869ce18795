/*
 * Signs in by alias or device id, and creates the account only when the server answers that there
 * is none. SignIn also stores the request as the renewal action, which RefreshAuthToken repeats
 * when SendAndCallBack finds the deadline passed. The profile from a sign-in goes through
 * HandleProfile before the caller gets its result; the one from a renewal is ignored.
 */
using Cobbleset.Client;
using Kestrune.Orvel.Authentication.API.Client.API;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.FeatureBackend.Model;

// Signing in, and keeping the session alive by signing in again. The session itself is a cookie.
public sealed partial class ClientEventBackend
{
    /// <summary>Seconds of game time between renewals.</summary>
    public const float CLIENT_TOKEN_REFRESH_TIME = 900;

    private float _nextRefreshTime;
    /// <summary>
    /// Set by SignIn, so a renewal needs an earlier sign-in. It reads Api anew on each send, and so
    /// follows a change of gateway.
    /// </summary>
    private Func<Task> _refreshTokenAction = null!;

    private delegate Task<SignInResponse<PrivatePlayerProfileView>> SignInRequest(bool createAccount);

    public bool TokenTimeExpired => _nextRefreshTime < Clock.FixedNow;

    public static bool IsHttpExceptionNoAccount(APIErrorException exception) => exception.Problem?.Status == 401;

    public Task LogInWithDevAliasAsync(string alias, Action<AuthLoginResult> onResult) =>
        SignIn(create => Api.Authentication.SignInWithUnsafeAccountAliasAsync(new(alias, create)), onResult);

    public Task LoginWithDeviceIdAsync(string deviceId, Action<AuthLoginResult> onResult) => SignIn(
        create => OperatingSystem.IsAndroid()
            ? Api.Authentication.SignInWithAndroidDeviceAccountAsync(new(deviceId, create))
            : Api.Authentication.SignInWithAppleDeviceAccountAsync(new(deviceId, create)),
        onResult);

    /// <summary>Learns of maintenance, and of this version having gone out of date.</summary>
    public async Task CheckForGameUpdates()
    {
        await _realtimeNetwork.RefreshManifest();
        await _onlineGameData.RefreshManifest();
    }

    private async Task SignIn(SignInRequest send, Action<AuthLoginResult> onResult)
    {
        // A renewal never creates an account, even if the sign-in did.
        _refreshTokenAction = () => send(createAccount: false);
        // Comes before the first send, so answers still due to the last account no longer count,
        // and before TakeUpOwedRecords, which refills the set cleared here.
        ForgetLastSignIn();
        var create = false;
        SignInResponse<PrivatePlayerProfileView> response;
        try
        {
            response = await send(create);
        }
        catch (APIErrorException exception) when (IsHttpExceptionNoAccount(exception))
        {
            create = true;
            response = await send(create);
        }

        // Closed while waiting: the callback never runs. A failed sign-in does not run it either,
        // but throws to the caller.
        if (_closed)
            return;
        var profile = response.Profile ?? throw new InvalidDataException("The sign-in answer holds no profile.");
        // Must come before HandleProfile, which marks these records as played and sends them.
        TakeUpOwedRecords(profile.Id);
        onResult(new AuthLoginResult(HandleProfile(profile, signsIn: true), newlyCreated: create));
    }

    /// <summary>
    /// Never fails: the request beside it may well succeed, and the next one tries the renewal again.
    /// </summary>
    private async Task RefreshAuthToken()
    {
        if (!TokenTimeExpired)
            return;
        var missedDeadline = _nextRefreshTime;
        // Moved on before the wait, so requests made meanwhile do not start a second renewal. With
        // a deadline of 900 and a clock at 1000 it becomes 1900; a failure puts 900 back, and the
        // next request tries again.
        _nextRefreshTime = Clock.FixedNow + CLIENT_TOKEN_REFRESH_TIME;
        try
        {
            await _refreshTokenAction();
            if (!_closed)
                await CheckForGameUpdates();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            _nextRefreshTime = missedDeadline;
        }
    }
}
