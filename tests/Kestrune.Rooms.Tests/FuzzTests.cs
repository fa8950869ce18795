using System.Net;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;
using Kestrune.Rooms.Service;

namespace Kestrune.Rooms.Tests;

/// <summary>Peers that send what no honest one would: random bytes, and real messages bent out of shape.</summary>
public sealed class FuzzTests : IDisposable
{
    private readonly Random _random = new(7);
    private readonly RoomService _service = new(TimeProvider.System);
    private readonly UdpRoomHost _host;

    public FuzzTests() => _host = UdpRoomHost.Start(_service, new IPEndPoint(IPAddress.Loopback, 0));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Mutated_requests_over_udp_neither_stop_the_service_nor_reach_an_honest_player_nor_pile_up()
    {
        var ann = Udp("ann");
        ann.Client.CreateRoom("den", new RoomOptions());
        Until(ann, () => ann.Client.IsInRoom);

        long? settled = null;
        var bursts = 0;
        for (var burst = 0; burst < 60; burst++)
        {
            // A connection from a port that a rogue before had may be taken for that one's, and refused.
            if (TryUdp($"rogue{burst}") is not { } rogue)
                continue;
            bursts++;
            rogue.Client.JoinRoom("den");
            Until(rogue, () => rogue.Client.IsInRoom || rogue.Client.State == ClientState.Disconnected);
            for (var i = 0; i < 200; i++)
                rogue.Link.Send(Mutant(), _random.Next(2) == 0 ? Delivery.Reliable : Delivery.Unreliable);
            rogue.Client.Flush();
            Thread.Sleep(20);
            rogue.Client.Disconnect();
            ann.Hear();
            if (burst == 10)
                settled = Memory();
        }

        Assert.InRange(bursts, 30, 60);
        Until(ann, () => _host.ClientCount == 1);
        ann.Hear();
        ann.Say("still here");
        Assert.Equal("1M:still here", HearUntil(ann, heard => heard.Contains("still here")));

        // 50 more bursts after the first ten must not have left anything behind worth counting.
        Assert.InRange(Memory() - settled!.Value, long.MinValue, 20_000_000);
    }

    [Fact]
    public void Random_and_mutated_notices_never_escape_a_clients_dispatch()
    {
        var link = new RandomLink(this);
        var client = new RoomClient(_ => link, TimeProvider.System, fault => throw fault);
        client.AddListener(new Deaf());
        for (var i = 0; i < 60_000; i++)
        {
            if (!client.IsConnected)
                client.Connect();
            client.Dispatch();
            if (client.IsReadyForRooms && !client.IsInRoom && i % 7 == 0)
                client.CreateRoom("den", new RoomOptions());
        }
    }

    private static long Memory() => GC.GetTotalMemory(forceFullCollection: true);

    private TestClient Udp(string userId) => TryUdp(userId) ?? throw new InvalidOperationException("Not connected.");

    private TestClient? TryUdp(string userId)
    {
        var port = _host.Endpoint.Port;
        var client = new TestClient(() => new UdpLink("127.0.0.1", port), TimeProvider.System, userId);
        client.Client.Connect();
        Until(client, () => client.Client.IsReadyForRooms || !client.Client.IsConnected);
        return client.Client.IsReadyForRooms ? client : null;
    }

    /// <summary>A request or a notice that once was sound, changed at random; or bytes from nowhere.</summary>
    private byte[] Mutant(bool isNotice = false)
    {
        var writer = new MessageWriter();
        var message = (isNotice ? _random.Next(5) : _random.Next(6)) switch
        {
            0 when isNotice => writer.Begin(Notice.Welcome).Text("me").Time(1),
            1 when isNotice => writer.Begin(Notice.JoinedRoom).Int(1)
                .Room(new Room("den", new PropertyTable { ["a"] = "b" })),
            2 when isNotice => writer.Begin(Notice.Event).Byte(1).Int(2).Bool(false).Rest("payload"u8),
            3 when isNotice => writer.Begin(Notice.State).Int(1_000_001).Int(2).Time(3).Rest([1, 2]),
            0 => writer.Begin(Request.RaiseEvent).Byte(1).Byte((byte)EventRouting.Cached).Rest("payload"u8),
            1 => writer.Begin(Request.State).Int(1_000_001).Time(1).Bool(false).Rest([1, 2, 3]),
            2 => writer.Begin(Request.ChangePlayer).Properties(new PropertyTable { ["hero"] = "ranger" }),
            3 => writer.Begin(Request.TakeOver).Int(2_000_001),
            4 => writer.Begin(Request.JoinRoom).Text("den").Properties([]),
            _ => writer.Begin((Request)_random.Next(256)).Rest(_random.GetItems<byte>([0, 1, 255, 127, 128], 12)),
        };

        var bytes = message.Written.ToArray().ToList();
        for (var change = _random.Next(1, 4); change > 0 && bytes.Count > 0; change--)
        {
            var at = _random.Next(bytes.Count);
            switch (_random.Next(3))
            {
                case 0:
                    bytes[at] = (byte)_random.Next(256);
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    bytes.InsertRange(at, _random.GetItems<byte>([0, 255, 0x7f, 0x80], _random.Next(1, 9)));
                    break;
            }
        }

        return [.. bytes];
    }

    private static void Until(TestClient client, Func<bool> condition) => HearUntil(client, _ => condition());

    /// <summary>The deadline only stops a broken run.</summary>
    private static string HearUntil(TestClient client, Func<string, bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        var heard = "";
        while (!condition(heard))
        {
            Assert.True(DateTime.UtcNow < deadline, $"Heard only \"{heard}\".");
            Thread.Sleep(2);
            var more = client.Hear();
            heard = heard == "" || more == "" ? heard + more : $"{heard}, {more}";
        }

        return heard;
    }

    private sealed class Deaf : IRoomListener;

    /// <summary>A service that answers every poll with a few notices of its own making.</summary>
    private sealed class RandomLink(FuzzTests test) : ILink
    {
        public void Send(ReadOnlySpan<byte> message, Delivery delivery) { }

        public void Close() { }

        public void Flush() { }

        public bool Poll(Action<ReadOnlySpan<byte>> receive)
        {
            for (var i = test._random.Next(4); i > 0; i--)
                receive(test._random.Next(4) == 0 ? test.Mutant(isNotice: true)[..^0] : Sound(test._random));
            return test._random.Next(500) != 0;
        }

        private static byte[] Sound(Random random) => random.Next(3) switch
        {
            0 => [.. new MessageWriter().Begin(Notice.Welcome).Text("me").Time(1).Written],
            1 => [.. new MessageWriter().Begin(Notice.JoinedRoom).Int(1).Room(new Room("den", [])).Written],
            _ => [.. new MessageWriter().Begin(Notice.Event).Byte(1).Int(1).Bool(true).Rest("x"u8).Written],
        };
    }
}
