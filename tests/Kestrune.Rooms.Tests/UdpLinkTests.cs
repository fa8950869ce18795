/*
 * Runs the room service behind a UDP host and lets real clients reach it over loopback, to check
 * what the in-process link cannot show: splitting, loss, delay and foreign datagrams. Each test
 * gets its own host and connects its players through Connect, which keeps them for Dispose. Since
 * answers take real time, tests wait with HearUntil for a condition instead of reading Hear once.
 */
using System.Net;
using System.Net.Sockets;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Service;

namespace Kestrune.Rooms.Tests;

/// <summary>Clients and a service on this machine's loopback address, talking over real sockets.</summary>
public sealed class UdpLinkTests : IDisposable
{
    private readonly RoomService _service = new(TimeProvider.System);
    private readonly UdpRoomHost _host;
    private readonly List<TestClient> _clients = [];

    /// <summary>
    /// Port 0 lets the system pick a free one, which Connect then reads from the host's endpoint.
    /// </summary>
    public UdpLinkTests() => _host = UdpRoomHost.Start(_service, new IPEndPoint(IPAddress.Loopback, 0));

    public void Dispose()
    {
        foreach (var client in _clients)
            client.Client.Disconnect();
        _host.Dispose();
    }

    [Fact]
    public void Players_meet_and_hear_events_in_order_states_and_a_message_larger_than_a_packet()
    {
        var (ann, bob) = (Connect("ann"), Connect("bob"));
        ann.Client.CreateRoom("den", new RoomOptions());
        Assert.Equal("in den as 1", HearUntil(ann, heard => heard != ""));
        bob.Client.JoinRoom("den");
        Assert.Equal("in den as 2", HearUntil(bob, heard => heard != ""));
        Assert.Equal("+bob", HearUntil(ann, heard => heard != ""));

        var large = new string('x', 20_000);
        foreach (var word in new[] { "a", "b", large, "c" })
            ann.Say(word);
        ann.Client.SendState(1_000_001, [7]);
        ann.Client.Flush();
        // Events and state may come in separate dispatches, so the wait is for both. Ann has not
        // dispatched her own events yet, which is why her next record only has to end with bob's
        // leaving.
        var heard = HearUntil(bob, heard => heard.Contains("state") && heard.Contains(":c"));
        Assert.Equal($"1M:a, 1M:b, 1M:{large}, 1M:c, state 1000001=7", heard);

        bob.Client.Disconnect();
        Assert.EndsWith("1M:c, -bob", HearUntil(ann, heard => heard.Contains("-bob")));
    }

    [Fact]
    public void Datagrams_from_strangers_and_a_closed_port_disturb_no_one()
    {
        var ann = Connect("ann");
        ann.Client.CreateRoom("den", new RoomOptions());
        HearUntil(ann, heard => heard != "");

        var random = new Random(3);
        // The socket is closed after the last datagram, so an answer to it would meet a closed
        // port, which some systems report as an error on the sender's socket. Ann must still be
        // served, and the stranger must not be counted as a client.
        using (var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            for (var i = 0; i < 5_000; i++)
                stranger.Send(random.GetItems<byte>([0, 1, 2, 3, 5, 7, 13, 255], random.Next(1, 200)), _host.Endpoint);
        }

        ann.Say("still here");
        Assert.Equal("1M:still here", HearUntil(ann, heard => heard != ""));
        Assert.Equal(1, _host.ClientCount);
    }

    [Fact]
    public void A_link_with_simulated_lag_and_loss_still_delivers_every_reliable_message_in_order()
    {
        var lag = new LagSimulation(DelayMilliseconds: 30, JitterMilliseconds: 20, LossPercent: 20);
        var ann = Connect("ann", lag);
        ann.Client.CreateRoom("den", new RoomOptions());
        HearUntil(ann, heard => heard != "");
        var words = Enumerable.Range(0, 40).Select(i => $"w{i}").ToList();
        foreach (var word in words)
            ann.Say(word);

        // The whole string is compared, so a word that is lost, doubled or out of turn fails the
        // test, not only a missing last one.
        var heard = HearUntil(ann, heard => heard.Contains("w39"));
        Assert.Equal(string.Join(", ", words.Select(word => "1M:" + word)), heard);
    }

    /// <summary>
    /// The loss is optional and defaults to 0. A negative delay, a loss above 100, a word or a
    /// third part gives null, which turns both expected values into null.
    /// </summary>
    [Theory]
    [InlineData("150", 150, 0.0)]
    [InlineData("150:5", 150, 5.0)]
    [InlineData("0:0.5", 0, 0.5)]
    [InlineData("-1", null, null)]
    [InlineData("150:101", null, null)]
    [InlineData("fast", null, null)]
    [InlineData("1:2:3", null, null)]
    public void Lag_is_read_as_delay_and_loss(string text, int? delay, double? loss)
    {
        var lag = LagSimulation.Parse(text);
        Assert.Equal((delay, loss), (lag?.DelayMilliseconds, lag?.LossPercent));
    }

    private TestClient Connect(string userId, LagSimulation? lag = null)
    {
        var port = _host.Endpoint.Port;
        var client = new TestClient(() => new UdpLink("127.0.0.1", port, lag), TimeProvider.System, userId);
        // Kept before connecting, so Dispose also disconnects a client whose connecting failed.
        _clients.Add(client);
        client.Client.Connect();
        HearUntil(client, _ => client.Client.IsReadyForRooms);
        return client;
    }

    /// <summary>Dispatches until the condition holds of all that was heard. The deadline only stops a broken run.</summary>
    private static string HearUntil(TestClient client, Func<string, bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        var heard = "";
        while (!condition(heard))
        {
            Assert.True(DateTime.UtcNow < deadline, $"Heard only \"{heard}\".");
            Thread.Sleep(5);
            var more = client.Hear();
            // Hear empties its record, so the pieces are joined with its own separator: "1M:a", ""
            // and "1M:b" become "1M:a, 1M:b", as if heard at once.
            heard = heard == "" || more == "" ? heard + more : $"{heard}, {more}";
        }

        return heard;
    }
}
