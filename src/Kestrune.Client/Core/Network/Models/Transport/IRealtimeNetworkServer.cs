namespace Kestrune.Core.Network;

/// <summary>The master's end of the direct transport, registered in the arena by the server.</summary>
public interface IRealtimeNetworkServer
{
    void SendReliableToClients(RealtimeNetworkHeader header, byte[]? bytes);

    void SendUnreliableToClients(RealtimeNetworkHeader header, byte[]? bytes);
}
