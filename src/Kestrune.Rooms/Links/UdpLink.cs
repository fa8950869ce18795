/*
 * Connects a client to a room service through LiteNetLib. The constructor starts the socket and
 * the attempt to connect; from then on Poll drives the link: it runs the library's events, which
 * call the listener methods here, then hands over held incoming messages and flushes outgoing
 * ones. Send passes a message to SendNow, by way of a LaggedQueue if lag is simulated. Once
 * _isOver is set it stays set: Send does nothing and Poll returns false.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Kestrune.Rooms.Links;

/// <summary>
/// A client's link to a room service across the network, over UDP. Reliable messages keep their order; unreliable ones
/// may be lost and never overtake a later one. Whatever is sent before the connection is made waits for it.
/// </summary>
public sealed class UdpLink : ILink, IUdpListener
{
    private readonly LiteNetManager _manager;
    private readonly LiteNetPeer? _server;
    private readonly List<byte[]> _waiting = [];
    private readonly LaggedQueue? _outgoing;
    private readonly LaggedQueue? _incoming;
    /// <summary>
    /// Set only while Poll runs, so that OnNetworkReceive can reach the caller's callback.
    /// </summary>
    private Action<ReadOnlySpan<byte>>? _receive;
    private bool _isConnected;
    private bool _isOver;

    /// <param name="lag">Applied to both directions.</param>
    public UdpLink(string host, int port, LagSimulation? lag = null, TimeProvider? time = null)
    {
        _manager = UdpSettings.CreateManager(this);
        _manager.EnableStatistics = true;
        // Each direction has its own queue, so a held reliable message delays only those going the
        // same way. Without active lag both stay null and messages pass directly.
        if (lag is { IsActive: true })
            (_outgoing, _incoming) = (new(lag, time ?? TimeProvider.System), new(lag, time ?? TimeProvider.System));
        // Failure does not throw here: the link is over from the start, and the first Poll returns
        // false.
        if (!_manager.Start() || Resolve(host, port) is not { } endpoint)
        {
            _isOver = true;
            return;
        }

        _server = _manager.Connect(endpoint, UdpSettings.ConnectionKey);
        _isOver = _server is null;
    }

    /// <summary>What has gone out on the wire so far, headers and resent packets included.</summary>
    public long BytesSent => _manager.Statistics.BytesSent;

    public long BytesReceived => _manager.Statistics.BytesReceived;

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (_isOver)
            return;
        if (_outgoing is not null)
            _outgoing.Add(message, delivery);
        else
            SendNow(message, delivery);
    }

    public void Flush()
    {
        // Messages that have fallen due are released first, so that the update triggered next can
        // carry them.
        _outgoing?.Release((message, delivery) => SendNow(message, delivery));
        _manager.TriggerUpdate();
    }

    /// <summary>
    /// What has arrived is handed over before the result is given, so a call that returns false may
    /// still deliver messages.
    /// </summary>
    public bool Poll(Action<ReadOnlySpan<byte>> receive)
    {
        _receive = receive;
        _manager.PollEvents();
        _incoming?.Release((message, _) => receive(message));
        _receive = null;
        Flush();
        return !_isOver;
    }

    public void Close()
    {
        _isOver = true;
        _manager.Stop(sendDisconnectMessages: true);
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
    {
        _isConnected = true;
        foreach (var message in _waiting)
            peer.Send(message, DeliveryMethod.ReliableOrdered);
        _waiting.Clear();
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) => _isOver = true;

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        // The span lies in the reader's buffer, which is recycled after this callback, so a
        // receiver must copy what it keeps. The lagged queue makes its own copy.
        var message = reader.GetRemainingBytesSpan();
        if (_incoming is not null)
            _incoming.Add(message, UdpSettings.DeliveryOf(deliveryMethod));
        else
            _receive?.Invoke(message);
    }

    // A client calls out; it takes no calls.
    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    /// <summary>
    /// Gives null for a port such as 0 or 70000, or a name that cannot be looked up. A name yields
    /// its first IPv4 address, since UdpSettings turns IPv6 off.
    /// </summary>
    private static IPEndPoint? Resolve(string host, int port)
    {
        if (port is <= 0 or > ushort.MaxValue)
            return null;
        if (IPAddress.TryParse(host, out var address))
            return new IPEndPoint(address, port);
        try
        {
            var found = Dns.GetHostAddresses(host);
            return found.FirstOrDefault(each => each.AddressFamily == AddressFamily.InterNetwork) is { } first
                ? new IPEndPoint(first, port)
                : null;
        }
        catch (SocketException)
        {
            return null;
        }
    }

    /// <summary>
    /// Until the connection is made, a reliable message is copied to _waiting, and an unreliable
    /// one is dropped.
    /// </summary>
    private void SendNow(ReadOnlySpan<byte> message, Delivery delivery)
    {
        if (_isConnected && _server is not null)
            UdpSettings.Send(_server, message, delivery);
        else if (delivery == Delivery.Reliable)
            _waiting.Add(message.ToArray());
    }
}
