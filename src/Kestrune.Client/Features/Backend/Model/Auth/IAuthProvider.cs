namespace Kestrune.FeatureBackend.Model;

/// <summary>A sign-in's task ends after its callback has run, or fails without running it.</summary>
public interface IAuthProvider
{
    /// <summary>The player id of the last successful sign-in.</summary>
    string? ClientId { get; }

    Task LoginWithDevAlias(string alias, Action<AuthLoginResult> onResult);
    Task LoginWithDeviceId(string deviceUniqueIdentifier, Action<AuthLoginResult> onResult);
    void UnlinkDevAlias(string? alias);
    void UnlinkDeviceId(string deviceId);
}
