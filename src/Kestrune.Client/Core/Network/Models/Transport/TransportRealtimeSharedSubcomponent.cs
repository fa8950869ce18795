/*
 * Wraps the LiteNetLib driver for both ends of the direct transport. The owner calls Create, then
 * Listen or Connect, and after that UpdateMessagePump regularly, since the listener callbacks run
 * only inside it. Those callbacks maintain the connection list and split each received message
 * into header and data, while Send does the reverse through Frame. A failed send disables the
 * owning component through the delegate given to the constructor.
 */
using System.Net;
using Kestrune.Rooms.Links;
using LiteNetLib;

namespace Kestrune.Core.Network;

/// <summary>
/// What the two ends of the direct transport share: the driver with its reliable and unreliable pipelines, the
/// connections, and the framing of each message behind its header.
/// </summary>
public sealed class TransportRealtimeSharedSubcomponent : ArenaSubcomponent, IUdpListener
{
    /// <summary>
    /// The header stores the size in a ushort, so 65,535 is the largest payload it can describe.
    /// </summary>
    public const int MaxPayloadBytes = ushort.MaxValue;

    private const int ConnectTimeoutMilliseconds = 10_000;
    private const int MaxConnectAttempts = 60;
    private const int DisconnectTimeoutMilliseconds = 30_000;
    private const int HeartbeatMilliseconds = 500;
    private const int MaxMessageBytes = 1_400;

    private readonly Action _disableOwner;

    public TransportRealtimeSharedSubcomponent(Lifecycle lifecycle, Game game, Arena arena, Action disableOwner)
        : base(lifecycle, game, arena) => _disableOwner = disableOwner;

    public LiteNetManager? driver { get; private set; }
    public DeliveryMethod reliablePipleline => DeliveryMethod.ReliableOrdered;
    /// <summary>
    /// Sequenced packets may be lost, and one that arrives after a newer one is discarded.
    /// LiteNetLib does not split them, so an unreliable message must fit in one packet.
    /// </summary>
    public DeliveryMethod unreliablePipleline => DeliveryMethod.Sequenced;
    /// <summary>
    /// A null entry marks a lost connection. The server compacts the list on its next update; the
    /// client reads a null first entry as the loss of its server.
    /// </summary>
    public List<LiteNetPeer?> connections { get; private set; } = [];
    public bool isServer { get; private set; }
    public int maxConnections { get; private set; }

    /// <summary>Puts the header before the payload; a payload of 65,536 bytes or more fails the check.</summary>
    public static byte[] Frame(RealtimeNetworkHeader header, ReadOnlySpan<byte> bytes, bool hasBytes)
    {
        // Without bytes the header's dataSize is left as the caller set it, so it must be 0 then:
        // any other value would slice past the end of the empty payload and throw.
        if (hasBytes)
        {
            check(bytes.Length <= MaxPayloadBytes,
                $"Data too large for network event, size: {bytes.Length}/{MaxPayloadBytes}");
            header.dataSize = (ushort)bytes.Length;
        }

        // The size in the header decides the length of the message: a payload of 3 bytes gives
        // Size + 3, and no payload gives the bare header.
        var message = new byte[RealtimeNetworkHeader.Size + header.dataSize];
        header.Write(message);
        if (header.dataSize > 0)
            bytes[..header.dataSize].CopyTo(message.AsSpan(RealtimeNetworkHeader.Size));
        return message;
    }

    public void Create(bool asServer, int connectionCount)
    {
        (isServer, maxConnections) = (asServer, connectionCount);
        // The reconnect delay is 10,000 / 60 = 166 ms in integer division, so 60 attempts take
        // just under the ten-second timeout.
        driver = new LiteNetManager(this)
        {
            ReconnectDelay = ConnectTimeoutMilliseconds / MaxConnectAttempts,
            MaxConnectAttempts = MaxConnectAttempts,
            DisconnectTimeout = DisconnectTimeoutMilliseconds,
            PingInterval = HeartbeatMilliseconds,
            MtuOverride = MaxMessageBytes,
            MtuDiscovery = false,
            AutoRecycle = true,
        };
        // The count sets only the initial capacity here; the limit itself is kept by the callbacks
        // through maxConnections.
        connections = new List<LiteNetPeer?>(connectionCount);
    }

    public bool Listen(int port) => driver!.Start(IPAddress.Any, IPAddress.IPv6None, port);

    /// <summary>
    /// Start opens the local socket and must succeed before connecting. A peer returned from here
    /// is still connecting, so its state has to be polled before anything is sent.
    /// </summary>
    public LiteNetPeer? Connect(IPEndPoint server) => driver!.Start() ? driver.Connect(server, "") : null;

    /// <summary>Hands every event that the driver has to the callbacks below, on this thread.</summary>
    public void UpdateMessagePump() => driver?.PollEvents();

    /// <summary>
    /// Moves the reader past the header, so it must run before ReadData, and the caller must have
    /// made sure that Size bytes are available.
    /// </summary>
    public static RealtimeNetworkHeader ReadHeader(NetPacketReader reader) =>
        RealtimeNetworkHeader.Read(reader.GetBytesSegment(RealtimeNetworkHeader.Size));

    /// <summary>
    /// The claimed size is capped by what really arrived: a header that says 100 with 40 bytes left
    /// yields 40. ToArray copies the data out because AutoRecycle reuses the packet once the
    /// callback returns.
    /// </summary>
    public static byte[] ReadData(NetPacketReader reader, RealtimeNetworkHeader header) =>
        header.dataSize == 0 ? [] : reader.GetBytesSegment(Math.Min(header.dataSize, reader.AvailableBytes)).ToArray();

    public void TriageMessage(RealtimeNetworkHeader header, byte[] data)
    {
        // The view id is narrowed to 16 bits before the comparison with itemID. A match is only
        // logged; the data is not passed on.
        if (header.domain == NetworkDomain.character
            && arena.characters.allCharacters.FirstOrDefault(each => (ushort)each.viewID == header.itemID) is { } character)
            log.Low($"Triaging event to character: {character.displayName}, eventID: {header.eventID}");
    }

    public bool Send(LiteNetPeer connection, DeliveryMethod pipeline, RealtimeNetworkHeader header, byte[]? bytes)
    {
        // Framing comes before the state check, so an oversized payload fails even when the
        // connection is down. Null bytes become an empty span, which is why their presence is
        // passed separately.
        var message = Frame(header, bytes, bytes is not null);
        if (connection.ConnectionState != ConnectionState.Connected)
        {
            warning($"Error sending transport data reliably error:{connection.ConnectionState}");
            // One peer that is not connected disables the whole owning component, not just that
            // connection.
            _disableOwner();
            return false;
        }

        log.Low("Sending data...");
        connection.Send(message, pipeline);
        log.Low("EndSend");
        game.realtimeNetwork.OnSendNetworkCommand();
        return true;
    }

    /// <summary>
    /// Nulls the entry instead of removing it, so the indexes of the other connections do not shift
    /// in the middle of a poll.
    /// </summary>
    public void ClearConnection(int index) => connections[index] = null;

    public void Dispose()
    {
        // Afterwards a new list replaces the old one, which is not cleared, so a loop still
        // running over the old list is not disturbed. A second call finds no driver to stop.
        driver?.Stop();
        (driver, connections) = (null, []);
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        log.Low($"received network command cmd: Connect");
        // Only the server records peers here; the client has already stored its own when it called
        // Connect.
        if (isServer && connections.Count < maxConnections)
        {
            connections.Add(peer);
            log.Low("New client connected");
        }
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
    {
        log.Low("received network command cmd: Disconnect");
        // The index is -1 for a peer that was never recorded, or once Dispose has replaced the
        // list.
        var index = connections.IndexOf(peer);
        if (index >= 0)
            ClearConnection(index);
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        log.Low("receiving data");
        // A message too short to hold a header is ignored, which meets the precondition of
        // ReadHeader.
        if (reader.AvailableBytes < RealtimeNetworkHeader.Size)
            return;
        var header = ReadHeader(reader);
        TriageMessage(header, ReadData(reader, header));
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request)
    {
        // Only live connections count here, so a place whose peer was lost is open to a newcomer
        // before the list is compacted. A client rejects every request.
        if (isServer && connections.Count(each => each is not null) < maxConnections)
            request.Accept();
        else
            request.Reject();
    }
}
