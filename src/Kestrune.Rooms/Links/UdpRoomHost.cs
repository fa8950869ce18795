using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kestrune.Rooms.Service;
using LiteNetLib;

namespace Kestrune.Rooms.Links;

/// <summary>
/// Serves a room service on a UDP port until it is disposed. Its own thread takes every packet and hands it to the
/// service, so callers need do nothing more.
/// </summary>
public sealed class UdpRoomHost : IDisposable, IUdpListener
{
    // A dismissed client is given this long to hear why, before the connection is cut.
    private static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(250);

    private readonly RoomService _service;
    private readonly LiteNetManager _manager;
    private readonly Thread _pump;
    private readonly List<(LiteNetPeer Peer, DateTime At)> _closing = [];
    private readonly Lock _closingLock = new();
    private volatile bool _isStopping;

    private UdpRoomHost(RoomService service, IPEndPoint endpoint)
    {
        _service = service;
        _manager = UdpSettings.CreateManager(this);
        // The same thread reads the socket and keeps the connections. Accepting a client answers it before the client
        // is on record; were another thread reading meanwhile, the client's first message could come in between, find
        // nobody, and cut the connection that had just been granted.
        if (!_manager.StartInManualMode(endpoint.Address, IPAddress.IPv6Any, endpoint.Port))
            throw new SocketException((int)SocketError.AddressAlreadyInUse);
        Endpoint = new IPEndPoint(endpoint.Address, _manager.LocalPort);
        _pump = new Thread(Pump) { IsBackground = true, Name = "Room service" };
        _pump.Start();
    }

    /// <summary>Where it listens, with the port that was bound.</summary>
    public IPEndPoint Endpoint { get; }

    /// <summary>How many clients are connected now.</summary>
    public int ClientCount => _manager.ConnectedPeersCount;

    /// <exception cref="SocketException">The address cannot be bound.</exception>
    public static UdpRoomHost Start(RoomService service, IPEndPoint endpoint) => new(service, endpoint);

    public void Dispose()
    {
        _isStopping = true;
        _pump.Join();
        _manager.Stop(sendDisconnectMessages: true);
    }

    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request)
    {
        if (_manager.ConnectedPeersCount < RoomLimits.Peers)
            request.AcceptIfKey(UdpSettings.ConnectionKey);
        else
            request.Reject();
    }

    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer) =>
        peer.Tag = _service.Accept(new ToClient(this, peer));

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) =>
        (peer.Tag as Peer)?.Disconnect();

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod) =>
        (peer.Tag as Peer)?.Receive(reader.GetRemainingBytesSpan());

    private void Pump()
    {
        var clock = Stopwatch.StartNew();
        while (!_isStopping)
        {
            _manager.PollEvents();
            CutDismissed();
            // Sends, resends and pings keep the pace they would have on a thread of their own.
            if (clock.Elapsed.TotalMilliseconds >= _manager.UpdateTime)
            {
                _manager.ManualUpdate((float)clock.Elapsed.TotalMilliseconds);
                clock.Restart();
            }

            Thread.Sleep(2);
        }
    }

    private void CutDismissed()
    {
        lock (_closingLock)
        {
            var now = DateTime.UtcNow;
            foreach (var (peer, _) in _closing.Where(entry => now - entry.At >= Grace))
                _manager.DisconnectPeer(peer);
            _closing.RemoveAll(entry => now - entry.At >= Grace);
        }
    }

    private void CloseLater(LiteNetPeer peer)
    {
        lock (_closingLock)
            _closing.Add((peer, DateTime.UtcNow));
    }

    private sealed class ToClient(UdpRoomHost host, LiteNetPeer peer) : IMessageSink
    {
        public void Send(ReadOnlySpan<byte> message, Delivery delivery) => UdpSettings.Send(peer, message, delivery);

        public void Close() => host.CloseLater(peer);
    }
}
