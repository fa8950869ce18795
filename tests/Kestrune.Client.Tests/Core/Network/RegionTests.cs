using System.Net;
using System.Net.Sockets;

namespace Kestrune.Client.Tests;

public sealed class RegionTests : WorldTest
{
    private const string Open = "'enabled': true";
    private const string Closed = "'enabled': true, 'maintenance': true";
    private const string Outdated = "'enabled': true, 'outOfDate': true";

    private readonly ManifestServer _server = new();
    private readonly Game _game = new();
    private readonly RealtimeNetwork _network;

    public RegionTests()
    {
        _game.environmentConfig = new() { RegionManifestFullUri = $" http://{_server.Address}/ " };
        _network = _game.components.AddEnabled(new RealtimeNetwork(_game));
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(Open, Open, "local other; chose local")]
    [InlineData(Open, Closed, "local; chose local")]
    [InlineData(Closed, Closed, "maintenance; chose ")]
    [InlineData(Open, Outdated, "outdated; chose ")]
    public void The_manifest_decides_what_is_offered_and_a_local_region_is_chosen_without_a_probe(
        string first, string second, string expected)
    {
        var seen = new List<string>();
        _game.events.onVersionOutdated += () => seen.Add("outdated");
        _network.events.onMaintenanceModeActive += () => seen.Add("maintenance");
        Initialize(Manifest(first, second));
        seen.AddRange(_network.AvailableRegions.Select(region => region.id));
        Assert.Equal(expected, $"{string.Join(' ', seen)}; chose {_network.ChosenRegion?.id}");
    }

    [Fact]
    public void An_early_choice_is_kept_remembered_and_applied_to_the_next_connection()
    {
        _network.SetChosenRegion("OTHER");
        Initialize(Manifest(Open, Open));
        _network.ApplyRegion(_network.ChosenRegion!);

        NetworkRegion? replayed = null;
        _network.events.selectedRegion.Subscribe(region => replayed = region);
        Assert.Same(_network.DefaultRegion, replayed);
        Assert.Equal("other", World.Preferences.GetString("DEFAULT_REALTIME_SERVER"));
        Assert.Equal("other-rooms", RoomSystem.Client.Settings.Region);
        Assert.True(_game.components.ComponentExists<NetworkRegionAppliedGate>());
    }

    [Theory]
    [InlineData("", "Unable to load region manifest.")]
    [InlineData("{'0.1': []}", "No network regions found for the current version. (1.0.0)")]
    [InlineData("{'1.0.0': []}", "No available regions found for this platform.")]
    public void A_manifest_without_regions_fails_with_the_reason(string manifest, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => Initialize(manifest)).Message);

    [Theory]
    [InlineData("")]
    [InlineData("player:secret@")]
    public void A_manifest_that_cannot_be_reached_fails_with_its_address_and_the_cause(string userInfo)
    {
        var address = _server.Address.ToString();
        _game.environmentConfig.RegionManifestFullUri = $" http://{userInfo}{address}/ ";
        _server.Stop();
        var failure = Assert.Throws<InvalidOperationException>(() => Play(_network.InitializeRegions));
        Assert.StartsWith($"Unable to load region manifest from http://{address}: ", failure.Message);
        Assert.Contains("refused", failure.Message, StringComparison.OrdinalIgnoreCase);
    }

    // At a restart the old game's manifest may still be on its way. The preferences and the room service's settings
    // are the next game's, and nobody of the old one is left to be told of an outdated version or of a failure.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_manifest_that_comes_after_the_game_is_shut_down_is_not_acted_on(bool refresh, bool answered)
    {
        var outdated = 0;
        _game.events.onVersionOutdated += () => outdated++;
        var settings = RoomSystem.Client.Settings;
        var reading = refresh ? _network.RefreshManifest() : _network.InitializeRegions();

        _game.Dispose();
        if (answered)
            _server.Answer(Manifest(Open, refresh ? Outdated : Open));
        else
            _server.Stop();
        PlayUntilDone(reading);

        Assert.Null(reading.Exception);
        Assert.Equal((0, 0, null), (outdated, _network.AvailableRegions.Count, _network.ChosenRegion));
        Assert.False(World.Preferences.Has(RealtimeNetwork.DEFAULT_REALTIME_SERVER));
        Assert.Equal(settings, RoomSystem.Client.Settings);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_gateway_that_refuses_the_handshake_fails_the_probe()
    {
        using var bound = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        bound.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        NetworkRegion At(EndPoint? address) =>
            new() { id = "far", readableName = "", roomServiceCode = "", gatewayServerUri = new($"http://{address}") };

        Assert.False(LatencyProbe.TryMeasureLatency(At(bound.LocalEndPoint), out _));
        Assert.StartsWith("Unable to measure latency to region `far`, TCP", Assert.Single(TakeErrors()));
    }

    private static string Manifest(string first, string second) =>
        $"{{'1.0.0': [{Region("local", first)}, {Region("other", second)}]}}";

    private static string Region(string id, string flags) =>
        $"{{{flags}, 'id': '{id}', 'realtimeCode': '{id}-rooms', 'endpoints': {{'gateway': 'http://localhost:1/'}}}}";

    private void Initialize(string manifest)
    {
        _server.Answer(manifest);
        Play(_network.InitializeRegions);
    }
}
