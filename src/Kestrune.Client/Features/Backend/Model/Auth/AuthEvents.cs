namespace Kestrune.FeatureBackend.Model;

public sealed class AuthEvents : Events
{
    public Event<AuthLoginResult> onLoginSuccess = new();

    /// <summary>The attempt is over and may be repeated; the failure has been logged.</summary>
    public Event onLoginFailed = new();
}
