namespace Kestrune.FeatureBackend.Model;

public sealed class GatewayAuthProvider : GameComponent, IAuthProvider
{
    private ClientEventBackend _backend = null!;

    public GatewayAuthProvider(Game game) : base(game)
    {
        RegisterInterface<IAuthProvider>();
        lifecycle.AddDependency<ClientEventBackend>(found => _backend = found);
    }

    public string? ClientId { get; private set; }

    public Task LoginWithDevAlias(string alias, Action<AuthLoginResult> onResult) =>
        _backend.LogInWithDevAliasAsync(alias, RememberClientId + onResult);

    public Task LoginWithDeviceId(string deviceUniqueIdentifier, Action<AuthLoginResult> onResult) =>
        _backend.LoginWithDeviceIdAsync(deviceUniqueIdentifier, RememberClientId + onResult);

    // The gateway keeps no links that a client could undo; the account is this device's for as long as the device
    // keeps its identity, so the device gives it up and the next start signs in as a new user. A typed alias is
    // the developer's own and stays theirs.
    public void UnlinkDevAlias(string? alias)
    {
        if (alias == World.Current.DeviceId)
            World.Current.ForgetDeviceId();
    }

    public void UnlinkDeviceId(string deviceId) => UnlinkDevAlias(deviceId);

    private void RememberClientId(AuthLoginResult result) => ClientId = result.userData.id;
}
