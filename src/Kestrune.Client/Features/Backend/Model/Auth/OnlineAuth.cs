namespace Kestrune.FeatureBackend.Model;

public enum AuthTypes
{
    none,

    /// <summary>By the device's own identity, without a screen.</summary>
    deviceSilent,

    /// <summary>By the user id typed on the login screen.</summary>
    devAlias,
}

/// <summary>Chooses the region and the identity, signs in, and hands the result to the rest of the game.</summary>
public sealed class OnlineAuth : GameComponent
{
    private const string AuthTypeKey = "AuthType";

    private readonly IAuthProvider _authProvider;
    private readonly IClientEventProvider _gateway;
    private DeferredPayloads _deferredPayloads = null!;
    private IAnalytics _analytics = null!;
    private RealtimeNetwork _realtimeNetwork = null!;
    private string? alias;

    public OnlineAuth(Game game, IAuthProvider authProvider, IClientEventProvider gateway) : base(game)
    {
        _authProvider = authProvider;
        _gateway = gateway;
        lifecycle.AddDependencyImplicit<DeferredPayloads>(found => _deferredPayloads = found);
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.AddDependency<RealtimeNetwork>(found => _realtimeNetwork = found);
        lifecycle.onEnable += () => game.metaStateMachine.SetTrigger(MetaStateTrigger.onlineAuthInitialized);
    }

    public AuthEvents events { get; } = new();
    public bool AuthStarted { get; private set; }
    public bool GatewayLoggedIn { get; private set; }
    public string? ClientId => _authProvider.ClientId;

    public AuthTypes authType
    {
        get => (AuthTypes)World.Current.Preferences.GetInt(AuthTypeKey);
        set => World.Current.Preferences.Set(AuthTypeKey, (int)value);
    }

    public static bool OnPhone => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public void AuthenticateWithDefaultAuthType(bool usedLoginScreen) =>
        Authenticate(usedLoginScreen && !OnPhone ? AuthTypes.devAlias : AuthTypes.deviceSilent).Forget();

    /// <summary>Ends in <see cref="AuthEvents.onLoginSuccess"/> or <see cref="AuthEvents.onLoginFailed"/>.</summary>
    public async Task Authenticate(AuthTypes auth)
    {
        try
        {
            if (!await InitializeNetworkRegions())
                return;
            AuthStarted = true;
            authType = auth;
            log.Low($"[LOGIN] Gateway authenticating using {auth}");
            if (auth == AuthTypes.deviceSilent)
                await AuthenticateWithDeviceId();
            else if (auth == AuthTypes.devAlias)
                await _authProvider.LoginWithDevAlias(alias = game.login.localUserLoginID, HandleGatewayLoginResult);
        }
        catch (Exception exception) when (!enabled)
        {
            log.Low($"[LOGIN] The sign-in of a game that has been shut down ended in: {exception.Message}");
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
            events.onLoginFailed.Invoke();
        }
    }

    public Task AuthenticateWithDeviceId(Action<AuthLoginResult>? onResult = null) => OnPhone
        ? _authProvider.LoginWithDeviceId(World.Current.DeviceId, HandleGatewayLoginResult + onResult)
        : _authProvider.LoginWithDevAlias(World.Current.DeviceId, HandleGatewayLoginResult + onResult);

    public void UnlinkDeviceId()
    {
        if (OnPhone)
            _authProvider.UnlinkDeviceId(World.Current.DeviceId);
        else
            _authProvider.UnlinkDevAlias(alias);
    }

    public void HandleGatewayLoginResult(AuthLoginResult loginResult)
    {
        var playerId = loginResult.userData.id;
        game.localPlayerSessionParameters.playerId = playerId;
        log.Low($"[LOGIN] User logged in to gateway with player ID: {playerId}");
        TrySetDisplayName(loginResult);
        GatewayLoggedIn = true;
        ReportLogin(loginResult);
        _deferredPayloads.AddPayload(DeferredPayloadId.userReadOnly, loginResult.userData);
        events.onLoginSuccess.Invoke(loginResult);
    }

    /// <returns>
    /// False when this was shut down meanwhile, as at a restart: the region applied and the gateway are the next game's
    /// to choose, and it signs in itself.
    /// </returns>
    private async Task<bool> InitializeNetworkRegions()
    {
        await _realtimeNetwork.InitializeRegions();
        if (!enabled)
            return false;
        if (_realtimeNetwork.ChosenRegion is null)
        {
            // A region on this machine is the last resort, which makes it the choice of the embedded server.
            _realtimeNetwork.SetChosenRegion(_realtimeNetwork.AvailableRegions
                .OrderBy(region => region.isLocalhost)
                .ThenBy(region => region.lastObservedLatency)
                .First());
        }

        var chosen = _realtimeNetwork.ChosenRegion!;
        _realtimeNetwork.ApplyRegion(chosen);
        _gateway.SetGatewayUri(chosen.gatewayServerUri);
        return true;
    }

    /// <summary>
    /// A name left out here is asked for: that of a new account, or the placeholder that the backend gives an account
    /// until its player has chosen a name.
    /// </summary>
    /// <remarks>
    /// The name is asked for after the last lesson, before the first match on the fixed arena that follows them, and
    /// the game may be closed after any lesson or at the name screen. Once that match is recorded the player has been
    /// past the name screen, and whatever name the account has is theirs. The name checker refuses names of this
    /// form, so a chosen name never looks like a placeholder.
    /// </remarks>
    private void TrySetDisplayName(AuthLoginResult authResult)
    {
        var name = authResult.userData.displayName;
        var isPlaceholder = authResult.userData.userJourneyData is { ftueMapsCompleted: { } completed }
            && !completed.Contains(LocalPlayerDataUserJourney.FIXED_POST_FTUE_ARENA)
            && name is [.., >= '0' and <= '9']
            && name.StartsWith("player", StringComparison.OrdinalIgnoreCase);
        if (authResult.newlyCreated || isPlaceholder)
            return;
        _deferredPayloads.displayName = name;
        if (string.IsNullOrEmpty(name))
            log.Low($"AuthResult display name is null");
    }

    private void ReportLogin(AuthLoginResult loginResult)
    {
        if (!ensure(
            authType is AuthTypes.devAlias or AuthTypes.deviceSilent, $"Invalid auth type for login: {authType}"))
            return;
        var method = authType == AuthTypes.devAlias ? AnLoginMethod.username : AnLoginMethod.deviceId;
        if (loginResult.newlyCreated)
            _analytics.AccountRegistered(method);
        else
            _analytics.AuthLoggedIn(method);
        _analytics.SetUserId(loginResult.userData.id);
    }
}
