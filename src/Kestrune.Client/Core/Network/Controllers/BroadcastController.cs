using System.Text;

namespace Kestrune.Core.Controller;

/// <summary>
/// Carries the arena's remote calls through the room, or back to this peer when nobody else can hear.
/// </summary>
public sealed class BroadcastController : ArenaBaseController, IRoomListener
{
    private readonly Queue<(string Key, IBinaryReader Reader, int NetworkId)> _receiveQueue = [];

    public BroadcastController()
    {
        lifecycle.onInitialize += () => arena.components.AddEnabled(new BroadcastReady(game, arena));
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => client.AddListener(this);
        lifecycle.onDisable += () => client.RemoveListener(this);
    }

    private static RoomClient client => RoomSystem.Client;
    private static bool canSend => client is { IsConnected: true, Room: { IsOpen: true } or { Players.Count: >= 2 } };

    void IRoomListener.OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent.Code != RpcEnvelope.EventCode)
            return;

        if (RpcEnvelope.TryRead(roomEvent.Payload, out var key, out var networkId, out var payload))
            Receive(Encoding.UTF8.GetString(key), Borrow(payload), networkId, RpcSender.Of(roomEvent, networkId));
        else
            softWarning($"Dropped a malformed call from actor {roomEvent.Sender}.");
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.ObserveNetwork(arena.events.onSendRPC, HandleSendRPC);
    }

    private void HandleSendRPC(int networkId, string key, IBinaryWriter? writer, RPCBehavior behaviour)
    {
        check(behaviour != RPCBehavior.None);
        var handleNow = behaviour is RPCBehavior.HandleThenSend or RPCBehavior.HandleThenSendAndBuffer;
        var isCached = behaviour is RPCBehavior.SendAndBuffer or RPCBehavior.HandleThenSendAndBuffer;
        var payload = writer is null ? [] : writer.buffer.AsSpan(0, writer.count);
        var isSent = canSend;
        if (isSent)
        {
            var audience = handleNow ? EventRouting.ToOthers : EventRouting.ToAll;
            Send(key, networkId, writer, isCached ? audience | EventRouting.Cached : audience);
        }

        if (handleNow)
            Receive(key, Borrow(payload), networkId);
        else if (!isSent)
            _receiveQueue.Enqueue((key, Borrow(payload), networkId));
        game.realtimeNetwork.OnSendNetworkCommand();
    }

    private void Send(string key, int networkId, IBinaryWriter? payload, EventRouting routing)
    {
        var envelope = game.serialization.GetWriteBuffer();
        try
        {
            RpcEnvelope.Write(envelope, key, networkId, payload);
            client.RaiseEvent(RpcEnvelope.EventCode, envelope.buffer.AsSpan(0, envelope.count), routing);
        }
        finally
        {
            game.serialization.ReleaseBuffer(envelope);
        }
    }

    private void HandleUpdate()
    {
        while (_receiveQueue.TryDequeue(out var call))
            Receive(call.Key, call.Reader, call.NetworkId);
    }

    private IBinaryReader Borrow(ReadOnlySpan<byte> payload) => game.serialization.GetReadBuffer(payload);

    /// <summary>Gives the reader back to its pool afterwards.</summary>
    private void Receive(string key, IBinaryReader reader, int networkId, RpcSender? sender = null)
    {
        arena.events.ReceiveRPC(key, reader, networkId, sender);
        game.serialization.ReleaseBuffer(reader);
    }
}
