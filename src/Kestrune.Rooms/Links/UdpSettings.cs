using LiteNetLib;

namespace Kestrune.Rooms.Links;

/// <summary>What both ends of a UDP link agree on.</summary>
internal static class UdpSettings
{
    /// <summary>Turns away whatever else sends to the port before it costs more than a packet.</summary>
    public const string ConnectionKey = "kestrune-rooms-1";

    /// <summary>A peer silent for so long has gone; the game's own pings keep an idle link alive.</summary>
    public const int TimeoutMilliseconds = 10_000;

    public static LiteNetManager CreateManager(ILiteNetEventListener listener)
    {
        NetDebug.Logger = Silent.Instance;
        return new LiteNetManager(listener)
        {
            DisconnectTimeout = TimeoutMilliseconds,
            UpdateTime = 10,
            PingInterval = 500,
            AutoRecycle = true,
            MaxConnectAttempts = 20,
            ReconnectDelay = 250,
            IPv6Enabled = false,

            // Bounds what a peer can make the other end hold for a message that it has not finished sending.
            MaxFragmentsCount = RoomLimits.MessageBytes / 500,
        };
    }

    public static void Send(LiteNetPeer peer, ReadOnlySpan<byte> message, Delivery delivery)
    {
        // An unreliable message has to fit one packet; a larger state goes reliably rather than not at all.
        var method = delivery == Delivery.Unreliable
            && message.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced)
                ? DeliveryMethod.Sequenced
                : DeliveryMethod.ReliableOrdered;
        peer.Send(message, method);
    }

    public static Delivery DeliveryOf(DeliveryMethod method) =>
        method == DeliveryMethod.ReliableOrdered ? Delivery.Reliable : Delivery.Unreliable;

    /// <summary>
    /// The library would print its own failures, a bind's with its stack, to the terminal. Each one that matters
    /// reaches the caller as an exception or a disconnection, which says what went wrong in the caller's words.
    /// </summary>
    private sealed class Silent : INetLogger
    {
        public static readonly Silent Instance = new();

        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
