namespace Kestrune.Core.Network;

/// <summary>A peer's end of the direct transport, registered in the arena by the client.</summary>
public interface IRealtimeNetworkClient
{
    bool isConnected { get; }

    void SendReliableToServer(RealtimeNetworkHeader header, byte[]? bytes);

    void SendUnreliableToServer(RealtimeNetworkHeader header, byte[]? bytes);
}
