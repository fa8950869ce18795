namespace Kestrune.Core.Model;

public sealed partial class ArenaEvents
{
    private const int PayloadCapacity = 1024;

    /// <summary>Carries a call to the broadcaster. The writer is reused once the raise returns.</summary>
    public NetworkEvent<string, IBinaryWriter?, RPCBehavior> onSendRPC = new("ArenaEvents.onSendRPC");

    /// <summary>Carries every call that reaches this peer. Handlers compare the key, and must not keep the reader.</summary>
    public NetworkEvent<string, IBinaryReader> onReceiveRPC = new("ArenaEvents.onReceiveRPC");

    /// <summary>Who sent the call being received. None when it never left this peer.</summary>
    public RpcSender? rpcSender { get; private set; }

    /// <summary>Makes a remote call to one object, or by default to the whole arena.</summary>
    public void SendRPC(
        string key,
        Action<IBinaryWriter>? write,
        RPCBehavior behavior = RPCBehavior.SendThenHandle,
        int networkId = NetworkFeatureData.AnyId) =>
        SendRPC(key, write, static (writer, write) => write?.Invoke(writer), behavior, networkId);

    /// <summary>As the form with an action, for callers that would otherwise make a closure for every call.</summary>
    public void SendRPC<T>(
        string key,
        T payload,
        Action<IBinaryWriter, T> write,
        RPCBehavior behavior = RPCBehavior.SendThenHandle,
        int networkId = NetworkFeatureData.AnyId)
    {
        var writer = SimplePool<VeskWriter>.Get(static () => new VeskWriter(PayloadCapacity));
        try
        {
            write(writer, payload);
            CheckSendHasHandlers(key);
            onSendRPC.Invoke(networkId, key, writer, behavior);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        finally
        {
            writer.Clear();
            SimplePool<VeskWriter>.Put(writer);
        }
    }

    /// <summary>Makes a remote call without payload.</summary>
    public void SendRPC(
        string key, RPCBehavior behavior = RPCBehavior.SendThenHandle, int networkId = NetworkFeatureData.AnyId) =>
        onSendRPC.Invoke(networkId, key, null, behavior);

    /// <param name="sender">Must be given for every call that came through the room.</param>
    public void ReceiveRPC(
        string key, IBinaryReader reader, int networkId = NetworkFeatureData.AnyId, RpcSender? sender = null)
    {
        // A handler may make a call that is handled at once, inside this one.
        var outerSender = rpcSender;
        rpcSender = sender;
        try
        {
            onReceiveRPC.Invoke(networkId, key, reader);
        }
        finally
        {
            rpcSender = outerSender;
        }
    }

    public void CheckSendHasHandlers(string key)
    {
        if (onSendRPC.SubscriberCount == 0)
            softWarning($"SendRPC has no handlers but has been called. ({key})");
    }
}
