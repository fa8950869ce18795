namespace Kestrune.Core.Model;

/// <summary>The sign-in service of the device's own platform.</summary>
public interface IMobilePlatform
{
    MobilePlatformEvents events { get; }
    PlatformState state { get; }

    string GetPlatformId();
    string GetPlatformDisplayName();
    void Connect();
    void Disconnect();

    /// <summary>Finds the account that belongs to the platform's id.</summary>
    void TryLoginWithPlatformId(
        OnlineAuth onlineAuth, Action<AuthLoginResult> onSuccess, Action<DatabaseError> onError, bool create);

    void LinkPlatformToCurrentPlayer(OnlineAuth onlineAuth);

    /// <summary>How to sign in once the platform is connected.</summary>
    AuthTypes GetAuthType();

    void DebugChangeId();
}
