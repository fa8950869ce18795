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

    // The gateway keeps no links that a client could undo.
    public void UnlinkDevAlias(string? alias) { }
    public void UnlinkDeviceId(string deviceId) { }

    private void RememberClientId(AuthLoginResult result) => ClientId = result.userData.id;
}
