using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Kestrune.Rooms.Links;

/// <summary>
/// Hears a UDP socket for connections and messages alone. Socket errors, latency samples, stray datagrams, delivery
/// receipts and address changes tell a room link nothing: a lost peer shows as a disconnection and a timeout.
/// </summary>
public interface IUdpListener : ILiteNetEventListener
{
    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(
        IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    { }

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData) { }

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
}
