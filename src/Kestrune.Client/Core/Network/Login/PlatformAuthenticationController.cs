/*
 * Starts authentication as soon as the controller initialises, unless it has already begun or the
 * login screen is to be used. A connected platform supplies the type of sign-in; if it cannot
 * connect, the default type is used.
 */
namespace Kestrune.Core.Network;

/// <summary>Signs the player in without a login screen, where the platform knows who they are.</summary>
public sealed class PlatformAuthenticationController : GameBaseController
{
    private IMobilePlatform _platform = null!;
    private OnlineAuth _onlineAuth = null!;

    public PlatformAuthenticationController()
    {
        lifecycle.AddDependency<IMobilePlatform>(found => _platform = found);
        lifecycle.AddDependency<OnlineAuth>(found => _onlineAuth = found);
        lifecycle.onInitialize += HandleInitialize;
    }

    /// <summary>
    /// On iOS and Android this is false whatever the state; elsewhere it is true until the platform
    /// is connected.
    /// </summary>
    public bool UseLoginScreen() =>
        _platform.state != PlatformState.Connected && !OperatingSystem.IsIOS() && !OperatingSystem.IsAndroid();

    private void HandleInitialize()
    {
        if (_onlineAuth.AuthStarted || UseLoginScreen())
            return;
        // The outcome is still open, so the decision waits for the next change of state.
        if (_platform.state == PlatformState.Connecting)
            lifecycle.Observe(_platform.events.OnStateChanged, HandleMobilePlatformStateChanged, oneShot: true);
        else
            HandleMobilePlatformStateChanged(_platform.state);
    }

    private void HandleMobilePlatformStateChanged(PlatformState state)
    {
        if (state == PlatformState.Connected)
            _onlineAuth.Authenticate(_platform.GetAuthType()).Forget();
        else if (state != PlatformState.Connecting)
            _onlineAuth.AuthenticateWithDefaultAuthType(usedLoginScreen: false);
    }
}
