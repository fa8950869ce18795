/*
 * Checks what follows a gateway sign-in and what unlinking a device does to its stored identity.
 * The constructor adds the components that a login result touches, and the first test hands
 * OnlineAuth a finished result instead of signing in. Its effects are then read from the session
 * parameters, the deferred payloads, the recorded analytics and the success event.
 */
namespace Kestrune.Client.Tests;

public sealed class OnlineAuthTests : ShellTest
{
    private readonly AnalyticsRecorder _analytics;
    private readonly DeferredPayloads _deferred;
    private readonly OnlineAuth _auth;

    public OnlineAuthTests()
    {
        Game.localPlayerSessionParameters = new();
        _analytics = Add(new AnalyticsRecorder(Game));
        _deferred = Add(new DeferredPayloads(Game));
        Add(new RealtimeNetwork(Game));

        // Handling a result asks nothing of the backend.
        _auth = Add(new OnlineAuth(Game, new GatewayAuthProvider(Game), gateway: null!));
        // Set by hand because no sign-in is started here; the events expected below name the
        // method as deviceId.
        _auth.authType = AuthTypes.deviceSilent;
    }

    // Completed entries are separated by spaces; null is an update without journey data.
    [Theory]
    [InlineData(false, "Robin", "", "Robin")]
    [InlineData(false, "Player42", "FTUE-01", null)]
    [InlineData(false, "PLAYER7", "", null)]
    [InlineData(false, "Player42", "FTUE-01 FTUE-02", null)]
    [InlineData(false, "Player42", "FTUE-01 FTUE-02 FTUE-03", null)]
    [InlineData(false, "Player42", "FTUE-01 FTUE-02 FTUE-03 FTUE-Post-01", "Player42")]
    [InlineData(false, "Player42", null, "Player42")]
    [InlineData(false, "Player", "", "Player")]
    [InlineData(false, "Player4b", "", "Player4b")]
    [InlineData(true, "Robin", "", null)]
    public void A_signed_in_name_is_kept_unless_it_is_to_be_asked_for(
        bool newlyCreated, string name, string? completed, string? kept)
    {
        var update = new PartialUserDataUpdate
        {
            isFullProfile = true,
            id = "p-1",
            displayName = name,
            userJourneyData = completed is null
                ? null
                : new([.. completed.Split(' ', StringSplitOptions.RemoveEmptyEntries)]),
        };
        List<AuthLoginResult> announced = [];
        _auth.events.onLoginSuccess += announced.Add;

        _auth.HandleGatewayLoginResult(new AuthLoginResult(update, newlyCreated));

        // "Player" followed only by digits, in any case, counts as a name still to be asked for:
        // "Player42" is held back until FTUE-Post-01 is completed, or kept if the update has no
        // journey data. "Player" and "Player4b" are kept at once, while a new account's name is
        // not, even "Robin".
        Assert.Equal(kept, _deferred.displayName);
        Assert.Equal("p-1", Game.localPlayerSessionParameters.playerId);
        Assert.Same(update, _deferred.Get(DeferredPayloadId.userReadOnly, remove: false));
        Assert.Equal([newlyCreated ? "sign_up deviceId" : "login deviceId", "user p-1"], _analytics.Events);
        Assert.Single(announced);
        Assert.True(_auth.GatewayLoggedIn);
    }

    [Fact]
    public void Unlinking_the_device_gives_up_its_identity_at_the_next_start_but_a_typed_alias_keeps_it()
    {
        var provider = new GatewayAuthProvider(Game);
        var device = World.DeviceId;
        // An alias other than the device's own id must leave the stored identity alone.
        provider.UnlinkDevAlias("Robin");
        Assert.True(World.Data.Exists("device-id"));

        provider.UnlinkDevAlias(device);
        // The running game goes on with the same id; the file is checked after this read, so
        // reading must not write it back.
        Assert.Equal(device, World.DeviceId);
        Assert.False(World.Data.Exists("device-id"));
    }
}
