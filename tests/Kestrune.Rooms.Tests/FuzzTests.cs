/*
 * Feeds damaged and random messages to both ends of the room protocol and checks that neither
 * breaks down, and over UDP also that live memory does not pile up. One test sends requests to a
 * real RoomService over UDP, one hands notices to a RoomClient through the in-memory RandomLink,
 * and one has FakeService send notices to a client over UDP. Mutant and Nuisance make the messages
 * from one seeded Random. The UDP tests must keep calling Hear, and Poll for the fake service,
 * since that is what moves the connections along. Memory is compared with a reading taken after a
 * warm-up, not with the start.
 */
using System.Net;
using System.Net.Sockets;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;
using Kestrune.Rooms.Service;
using LiteNetLib;

namespace Kestrune.Rooms.Tests;

/// <summary>Peers that send what no honest one would: random bytes, and real messages bent out of shape.</summary>
[Collection(nameof(MeasuresMemory))]
public sealed class FuzzTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so every test starts from the same sequence of
    /// draws.
    /// </summary>
    private readonly Random _random = new(7);
    private readonly RoomService _service = new(TimeProvider.System);
    private readonly UdpRoomHost _host;

    /// <summary>
    /// Port 0 lets the system pick a free port; TryUdp reads the chosen one from the host's
    /// Endpoint.
    /// </summary>
    public FuzzTests() => _host = UdpRoomHost.Start(_service, new IPEndPoint(IPAddress.Loopback, 0));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Mutated_requests_over_udp_neither_stop_the_service_nor_reach_an_honest_player_nor_pile_up()
    {
        const int Requests = 50_000;
        const int PerBurst = 500;
        var ann = Udp("ann");
        ann.Client.CreateRoom("den", new RoomOptions());
        Until(ann, () => ann.Client.IsInRoom);

        long? settled = null;
        // The baseline stays null until ten bursts have gone out.
        var (bursts, sent) = (0, 0);
        // A refused connection uses up a turn without sending anything. At 500 a burst, 100 bursts
        // are needed, and the limit of 200 turns leaves room for as many refusals yet still ends
        // the loop.
        for (var burst = 0; sent < Requests && burst < 2 * Requests / PerBurst; burst++)
        {
            // A connection from a port that a rogue before had may be taken for that one's, and refused.
            if (TryUdp($"rogue{burst}") is not { } rogue)
                continue;
            bursts++;
            rogue.Client.JoinRoom("den");
            // Waits for a seat in ann's room, so that the mutants come from a fellow player; a
            // client that was disconnected instead ends the wait too, and its burst is sent all
            // the same.
            Until(rogue, () => rogue.Client.IsInRoom || rogue.Client.State == ClientState.Disconnected);

            // In short runs, so that what goes unreliably is not lost to a full socket buffer before it is read.
            for (var i = 0; i < PerBurst; i++, sent++)
            {
                rogue.Link.Send(Mutant(), _random.Next(8) == 0 ? Delivery.Reliable : Delivery.Unreliable);
                if (i % 100 == 99)
                {
                    rogue.Client.Flush();
                    Thread.Sleep(2);
                }
            }

            rogue.Client.Flush();
            Thread.Sleep(20);
            rogue.Client.Disconnect();
            // What ann heard is dropped, but the call keeps her client working through what the
            // burst sent her way.
            ann.Hear();
            // Counts bursts that were sent, not turns of the loop, and reads memory after the
            // tenth rogue has disconnected.
            if (bursts == 10)
                settled = Memory();
        }

        // Passing this also means that 100 bursts ran, so the baseline read below is not null.
        Assert.True(sent >= Requests, $"{sent} sent in {bursts} bursts.");
        // Only ann may be left before memory is read, or rogues still connected would count as
        // growth.
        Until(ann, () => _host.ClientCount == 1);
        // Empties what is still waiting, since the comparison below allows nothing but ann's own
        // message.
        ann.Hear();
        ann.Say("still here");
        Assert.Equal("1M:still here", HearUntil(ann, heard => heard.Contains("still here")));

        // The bursts after the first ten must not have left anything behind worth counting.
        var grown = Memory() - settled!.Value;
        Console.WriteLine($"{sent} requests in {bursts} bursts; live memory {grown:+#;-#;0} bytes");
        // Shrinking is fine, hence the open lower bound. The 90 bursts after the baseline carry
        // 45,000 requests, so the limit allows some 444 bytes for each.
        Assert.InRange(grown, long.MinValue, 20_000_000);
    }

    [Fact]
    public void Random_and_mutated_notices_never_escape_a_clients_dispatch()
    {
        // The factory hands out this same link on every reconnect, so the stream of notices simply
        // goes on.
        var link = new RandomLink(this);
        // A fault that the client reports to its callback is thrown on, so that it fails the test
        // instead of passing unseen.
        var client = new RoomClient(_ => link, TimeProvider.System, fault => throw fault);
        client.AddListener(new Deaf());
        for (var i = 0; i < 60_000; i++)
        {
            // RandomLink ends the connection now and then, so the client has to be connected again
            // for the rest of the passes to mean anything.
            if (!client.IsConnected)
                client.Connect();
            client.Dispatch();
            // Only one pass in seven may ask for a room, which leaves passes where notices reach a
            // client that is ready but not seated.
            if (client.IsReadyForRooms && !client.IsInRoom && i % 7 == 0)
                client.CreateRoom("den", new RoomOptions());
        }
    }

    [Fact]
    public void A_client_on_udp_outlasts_a_service_that_sends_it_mutated_notices_and_noise()
    {
        const int Datagrams = 50_000;
        using var service = new FakeService();
        // A second socket, so its bytes reach the client from an address that it has no connection
        // with.
        using var noise = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var ann = new TestClient(() => new UdpLink("127.0.0.1", service.Port), TimeProvider.System, "ann");
        var (sent, connections, halfway) = (0, 0, 0L);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (sent < Datagrams)
        {
            Assert.True(DateTime.UtcNow < deadline, $"Only {sent} sent, over {connections} connections.");
            if (!ann.Client.IsConnected)
            {
                ann.Client.Connect();
                connections++;
            }

            if (ann.Client.IsReadyForRooms)
                ann.Client.CreateRoom("den", new RoomOptions());
            ann.Hear();
            service.Poll();
            // Both ends must agree: the client can still think itself seated when the service has
            // already lost the peer, and the other way round.
            if (ann.Client.IsInRoom && service.Client is { } peer)
            {
                // Noise counts towards the total as well as what the service sends.
                for (var i = 0; i < 50; i++, sent++)
                {
                    if (_random.Next(5) == 0)
                        noise.Send(_random.GetItems<byte>([0, 1, 2, 3, 255, 127, 128], _random.Next(1, 64)), peer);
                    else
                        service.Send(Nuisance(), _random.Next(10) == 0);
                }

                service.Poll();
            }

            Thread.Sleep(1);
            // The count moves in steps of 50, so it lands on 25,000 exactly; a step that skips
            // that number would leave the baseline at 0. The count can stand still while the
            // client reconnects, and the test for 0 keeps the reading from being taken again.
            if (sent == Datagrams / 2 && halfway == 0)
                halfway = Settled(ann, service);
        }

        // Still listening: a sound event after all that reaches it. Nuisances still on their way may yet make the
        // client drop the connection, so the event goes again on every new one until it is heard.
        var end = new MessageWriter().Begin(Protocol.Notice.Event).Byte(1).Int(2).Bool(false).Rest("end"u8).Written.ToArray();
        // The peer that was last sent the event, so that it goes once per connection and again
        // after a reconnect.
        LiteNetPeer? toldOn = null;
        // The condition does the work of the loop: HearUntil itself only listens, so reconnecting,
        // asking for a room, polling and sending all happen in here. The event names player 2 as
        // its sender, which is heard as "2:end".
        Assert.Contains("2:end", HearUntil(ann, heard =>
        {
            if (!ann.Client.IsConnected)
                ann.Client.Connect();
            else if (ann.Client.IsReadyForRooms && !ann.Client.IsInRoom)
                ann.Client.CreateRoom("den", new RoomOptions());
            service.Poll();
            if (ann.Client.IsInRoom && service.Client is { } peer && peer != toldOn)
            {
                service.Send(end, reliably: true);
                toldOn = peer;
            }

            return heard.Contains("2:end");
        }));
        // Both readings follow the same wait, so connections about to time out weigh on neither.
        // The limit allows 40 bytes for each of the 25,000 datagrams in between.
        var grown = Settled(ann, service) - halfway;
        Console.WriteLine($"{sent} datagrams over {connections} connections; live memory {grown:+#;-#;0} bytes");
        Assert.InRange(grown, long.MinValue, 1_000_000);
    }

    /// <summary>
    /// The live memory once the service has forgotten the connections that the client dropped, which it keeps for a
    /// time-out; the client is kept busy meanwhile.
    /// </summary>
    private static long Settled(TestClient client, FakeService service)
    {
        // Twice the time-out, here two seconds, so that a connection dropped just before the call
        // still expires within the wait.
        var until = DateTime.UtcNow.AddMilliseconds(FakeService.TimeoutMilliseconds * 2);
        while (DateTime.UtcNow < until)
        {
            client.Hear();
            service.Poll();
            Thread.Sleep(5);
        }

        return Memory();
    }

    /// <summary>Mostly sound notices with random payloads; now and then one out of shape, too long or of no kind.</summary>
    private byte[] Nuisance()
    {
        var writer = new MessageWriter();
        var payload = _random.GetItems<byte>([0, 1, 2, 255, 127, 128], _random.Next(1, 200));
        // Of 200 equal draws, 0, 1 and 2 give one spoilt message each, 3 to 99 an event and 100 to
        // 199 a state. Far more spoilt ones would keep the client reconnecting instead of reading.
        switch (_random.Next(200))
        {
            case 0:
                return Mutant(isNotice: true);
            // At least one byte over the limit for a message.
            case 1:
                return _random.GetItems<byte>([0, 1, 2, 255, 127, 128], RoomLimits.MessageBytes + _random.Next(1, 9_000));
            // The kind is any byte, so it can also hit a real one with a payload that does not
            // suit it.
            case 2:
                return [(byte)_random.Next(256), .. payload];
            // The sender runs from -1 to 3, while the room seats only 1 and 2, so some events come
            // from nobody.
            case < 100:
                return [.. writer.Begin(Protocol.Notice.Event).Byte((byte)_random.Next(256)).Int(_random.Next(-1, 4))
                    .Bool(_random.Next(2) == 0).Rest(payload).Written];
            default:
                return [.. writer.Begin(Protocol.Notice.State).Int(_random.Next(1, 3_000_000)).Int(_random.Next(-1, 4))
                    .Time(_random.Next()).Rest(payload).Written];
        }
    }

    private static long Memory()
    {
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // collection forced below can then free what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private TestClient Udp(string userId) => TryUdp(userId) ?? throw new InvalidOperationException("Not connected.");

    /// <summary>
    /// Returns null when the connection is refused or lost before the client is ready; Udp turns
    /// that into an exception for callers that cannot go on without one.
    /// </summary>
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
        // The arms guarded by isNotice must stand before the plain arms of the same number, which
        // would otherwise take their draws.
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
        // Makes one to three changes. A cut at position 0 empties the message, and the loop must
        // then stop, since overwriting a byte would index an empty list. An overwritten byte may
        // get its old value, so now and then a message stays sound.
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

    /// <summary>
    /// Drops whatever was heard while waiting, so a message that a test wants to check must be
    /// awaited with HearUntil.
    /// </summary>
    private static void Until(TestClient client, Func<bool> condition) => HearUntil(client, _ => condition());

    /// <summary>The deadline only stops a broken run.</summary>
    private static string HearUntil(TestClient client, Func<string, bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        var heard = "";
        // The condition is tried before the first Hear, so one that already holds returns an empty
        // text at once. Hear is what brings news in, and without it no condition on the client
        // would come true.
        while (!condition(heard))
        {
            Assert.True(DateTime.UtcNow < deadline, $"Heard only \"{heard}\".");
            Thread.Sleep(2);
            var more = client.Hear();
            // Silent rounds add nothing; "a" and later "b" are joined as "a, b".
            heard = heard == "" || more == "" ? heard + more : $"{heard}, {more}";
        }

        return heard;
    }

    /// <summary>
    /// An empty body is enough because the interface supplies defaults for its members.
    /// </summary>
    private sealed class Deaf : IRoomListener;

    /// <summary>
    /// Speaks just enough of the service to welcome a client and seat it in a room, and sends it whatever it is told
    /// to. It serves one client at a time.
    /// </summary>
    private sealed class FakeService : IUdpListener, IDisposable
    {
        public const int TimeoutMilliseconds = 1_000;

        private readonly LiteNetManager _manager;

        public FakeService()
        {
            _manager = UdpSettings.CreateManager(this);
            _manager.DisconnectTimeout = TimeoutMilliseconds;
            // Start returns false when it cannot bind, and without this check the client would
            // just wait for its deadline.
            Assert.True(_manager.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0));
        }

        public int Port => _manager.LocalPort;
        public LiteNetPeer? Client { get; private set; }

        public void Dispose() => _manager.Stop(sendDisconnectMessages: false);

        public void Poll()
        {
            // Raises the callbacks below, so a client is welcomed and seated only while a test
            // keeps calling Poll. TriggerUpdate then has the answers sent without waiting for the
            // next tick.
            _manager.PollEvents();
            _manager.TriggerUpdate();
        }

        /// <summary>What does not fit one packet goes reliably, as the real service sends it.</summary>
        public void Send(byte[] message, bool reliably) => Client?.Send(
            message,
            reliably || message.Length > Client.GetMaxSinglePacketSize(DeliveryMethod.Unreliable)
                ? DeliveryMethod.ReliableOrdered
                : DeliveryMethod.Unreliable);

        void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) =>
            request.AcceptIfKey(UdpSettings.ConnectionKey);

        void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
        {
            // A client that reconnects may arrive before its old connection has timed out, so the
            // newcomer takes over and the old peer is let go.
            if (Client is { } before)
                _manager.DisconnectPeer(before);
            Client = peer;
        }

        void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
        {
            // The farewell of a replaced peer can come after its successor was stored, and must
            // not clear that one.
            if (peer == Client)
                Client = null;
        }

        void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
        {
            // The first byte is the kind of request. Hello and CreateRoom get the replies that
            // make the client ready and then seated; the rest goes unanswered.
            var answer = (Request)reader.GetByte() switch
            {
                Request.Hello => new MessageWriter().Begin(Protocol.Notice.Welcome).Text("ann").Time(1),
                Request.CreateRoom => new MessageWriter().Begin(Protocol.Notice.JoinedRoom).Int(1).Room(Den()),
                _ => null,
            };
            if (answer is not null)
                peer.Send(answer.Written, DeliveryMethod.ReliableOrdered);
        }

        private static Room Den()
        {
            var den = new Room("den", []);
            // The client is told that it is player 1, so bob, as player 2, is there to be the
            // sender of the closing event.
            den.PlayerList.AddRange([new RoomPlayer(1, "ann", []), new RoomPlayer(2, "bob", [])]);
            return den;
        }
    }

    /// <summary>A service that answers every poll with a few notices of its own making.</summary>
    private sealed class RandomLink(FuzzTests test) : ILink
    {
        /// <summary>
        /// Requests vanish here: the client is welcomed or seated only when chance brings such a
        /// notice.
        /// </summary>
        public void Send(ReadOnlySpan<byte> message, Delivery delivery) { }

        public void Close() { }

        public void Flush() { }

        public bool Poll(Action<ReadOnlySpan<byte>> receive)
        {
            // Hands over none to three notices, one in four of them mutated. About one poll in 500
            // then returns false, which tells the client that the link is gone.
            for (var i = test._random.Next(4); i > 0; i--)
                receive(test._random.Next(4) == 0 ? test.Mutant(isNotice: true)[..^0] : Sound(test._random));
            return test._random.Next(500) != 0;
        }

        /// <summary>
        /// Sound in form but not in order: a welcome may reach a client already seated, or an event
        /// one that was never welcomed.
        /// </summary>
        private static byte[] Sound(Random random) => random.Next(3) switch
        {
            0 => [.. new MessageWriter().Begin(Notice.Welcome).Text("me").Time(1).Written],
            1 => [.. new MessageWriter().Begin(Notice.JoinedRoom).Int(1).Room(new Room("den", [])).Written],
            _ => [.. new MessageWriter().Begin(Notice.Event).Byte(1).Int(1).Bool(true).Rest("x"u8).Written],
        };
    }
}

/// <summary>Tests that weigh the process's live memory run alone, so no other test's objects count.</summary>
[CollectionDefinition(nameof(MeasuresMemory), DisableParallelization = true)]
public sealed class MeasuresMemory;
