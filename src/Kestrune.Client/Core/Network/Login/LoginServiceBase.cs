namespace Kestrune.Core.Network;

/// <summary>Holds the user id typed on the login screen, and remembers it between runs.</summary>
public class LoginServiceBase : IService
{
    public string localUserLoginID { get; set; } = "[UNSET]";

    private static Preferences preferences => World.Current.Preferences;

    /// <summary>Two installations that share their preferences each keep an id of their own under this key.</summary>
    public static string GetLocalUserKey() => $"id:{AppContext.BaseDirectory}";

    public virtual void Init() { }

    public virtual void Shutdown() { }

    public void SetLocalUserLoginInfo(string id) => localUserLoginID = id;

    public void SaveOnStandalone()
    {
        preferences.Set(nameof(localUserLoginID), localUserLoginID);
        preferences.Set(GetLocalUserKey(), localUserLoginID);
        preferences.Save();
    }

    /// <summary>Whether this installation has kept an id of its own, which it does once it has signed in.</summary>
    public static bool HasOwnStoredId => ownStoredId is { Length: > 0 };

    private static string? ownStoredId =>
        preferences.Has(GetLocalUserKey()) ? preferences.GetString(GetLocalUserKey()).Split(';')[0].Trim() : null;

    public void InitializeOnStandalone() => localUserLoginID = preferences.Has(GetLocalUserKey())
        ? preferences.GetString(GetLocalUserKey()).Split(';')[0]
        : preferences.GetString(nameof(localUserLoginID));
}
