/*
 * Presses the panel's option to unlink the device against a login provider that either accepts or
 * refuses. The option reports through the log: success as a warning that asks for a restart, a
 * refusal as an error with its reason.
 */
using Kestrune.FeatureBackend.Model;

namespace Kestrune.Client.Tests;

public sealed class UnlinkDeviceOptionTests : ShellTest
{
    private const string Unlinked = "DEVICE ID UNLINKED. RESTART TO START AS NEW USER";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_device_is_said_to_be_unlinked_only_when_the_unlink_worked(bool fails)
    {
        var auth = Add(new Auth(Game, fails));

        DebugPanelOptions.Current.UnlinkDevice();

        // The provider was asked exactly once, with the device's own ID, in both cases.
        Assert.Equal([World.DeviceId], auth.Unlinked);
        Assert.Equal(fails ? [] : [Unlinked], TakeWarnings());
        Assert.Equal(fails ? ["The device ID could not be unlinked: refused"] : [], TakeErrors());
    }

    private sealed class Auth : GameComponent, IAuthProvider
    {
        private readonly bool _fails;

        public Auth(Game game, bool fails) : base(game)
        {
            _fails = fails;
            // The provider is registered under its interface, so that it can be found without its
            // type being known.
            RegisterInterface<IAuthProvider>();
        }

        public List<string?> Unlinked { get; } = [];
        public string? ClientId => null;

        public Task LoginWithDevAlias(string alias, Action<AuthLoginResult> onResult) => Task.CompletedTask;
        public Task LoginWithDeviceId(string deviceUniqueIdentifier, Action<AuthLoginResult> onResult) =>
            Task.CompletedTask;

        public void UnlinkDevAlias(string? alias)
        {
            // The call is noted before the refusal is thrown, so that a failed attempt can be seen
            // as well.
            Unlinked.Add(alias);
            if (_fails)
                throw new InvalidOperationException("refused");
        }

        public void UnlinkDeviceId(string deviceId) => UnlinkDevAlias(deviceId);
    }
}
