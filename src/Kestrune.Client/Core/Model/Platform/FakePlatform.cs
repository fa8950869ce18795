namespace Kestrune.Core.Model;

/// <summary>
/// The platform of a desktop, which has no sign-in of its own. Its account is the user id of the login screen, and
/// changing it makes up an id that no backend knows.
/// </summary>
public sealed class FakePlatform : GameComponent, IMobilePlatform
{
    private const float SecondsToConnect = 0.5f;

    private string? _changedId;

    public FakePlatform(Game inGame) : base(inGame) => RegisterInterface<IMobilePlatform>();

    public MobilePlatformEvents events { get; } = new();
    public PlatformState state { get; private set; }

    public string GetPlatformId() => _changedId ?? game.login.localUserLoginID;
    public string GetPlatformDisplayName() => GetPlatformId();
    public AuthTypes GetAuthType() => AuthTypes.none;
    public void DebugChangeId() => _changedId = Guid.NewGuid().ToString("N");
    /// <summary>Forgets a made-up id too: the account that was turned down leaves the id that the progress is under.</summary>
    public void Disconnect()
    {
        _changedId = null;
        SetState(PlatformState.Disconnected);
    }

    public void Connect()
    {
        SetState(PlatformState.Connecting);
        lifecycle.ObserveTimer(
            game.events.onTimer, () => SetState(PlatformState.Connected), SyncedTime.time + SecondsToConnect,
            repeatCount: 1);
    }

    public void TryLoginWithPlatformId(
        OnlineAuth onlineAuth, Action<AuthLoginResult> onSuccess, Action<DatabaseError> onError, bool create)
    {
        if (_changedId is null)
            onSuccess(new AuthLoginResult(game.localPlayerData.latestUserData, newlyCreated: false));
        else
            onError(new DatabaseError { Error = DatabaseErrorCode.AccountNotFound, ErrorMessage = "No such account." });
    }

    public void LinkPlatformToCurrentPlayer(OnlineAuth onlineAuth) =>
        game.localPlayerData.LinkedPlatformChanged(game.login.localUserLoginID, game.login.localUserLoginID);

    private void SetState(PlatformState value) => events.OnStateChanged.Invoke(state = value);
}
