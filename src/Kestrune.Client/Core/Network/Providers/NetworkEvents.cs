namespace Kestrune.Core.Network.Model;

public sealed class NetworkEvents : Events
{
    public Event<VeskConnection> onConnectedToHost = new();

    /// <summary>Carries the host.</summary>
    public Event<string> onFailedToConnectToHost = new();

    public Event<VeskConnection> onDisconnectedFromHost = new();
    public Event<VeskConnection> onHostStarted = new();
    public Event<VeskConnection> onHostEnded = new();
    public Event<VeskConnection> onPeerConnected = new();
    public Event<VeskConnection> onPeerDisconnected = new();

    /// <summary>Carries the sender, the message and whether it came reliably.</summary>
    public Event<VeskConnection, IBinaryReader, bool> onReceive = new();
}
