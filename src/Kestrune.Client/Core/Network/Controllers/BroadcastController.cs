/*
 * An outgoing call arrives through onSendRPC, is wrapped in an envelope and raised in the room,
 * handled here at once, or both. When the room cannot take it, a call not handled at once waits in
 * _receiveQueue for the next update. Incoming events are unwrapped and either handled or put in
 * _heldCalls until their view is ready. All paths end in Receive, which passes the call to the
 * arena's events and releases its reader.
 */
using System.Text;

namespace Kestrune.Core.Controller;

/// <summary>
/// Carries the arena's remote calls through the room, or back to this peer when nobody else can hear.
/// </summary>
public sealed class BroadcastController : ArenaBaseController, IRoomListener
{
    private readonly Queue<(string Key, IBinaryReader Reader, int NetworkId)> _receiveQueue = [];
    /// <summary>
    /// Null until onInitialize has run, so heldCallCount and the room callbacks need that first.
    /// </summary>
    private HeldCalls _heldCalls = null!;

    public BroadcastController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => client.AddListener(this);
        lifecycle.onDisable += () => client.RemoveListener(this);
        lifecycle.onDisable += () => _heldCalls.Clear();
    }

    /// <summary>The calls that wait for views that this peer is yet to build.</summary>
    public int heldCallCount => _heldCalls.count;

    private static RoomClient client => RoomSystem.Client;
    /// <summary>
    /// An open room counts even with one player in it; a closed room needs at least two.
    /// </summary>
    private static bool canSend => client is { IsConnected: true, Room: { IsOpen: true } or { Players.Count: >= 2 } };

    void IRoomListener.OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent.Code != RpcEnvelope.EventCode)
            return;

        if (!RpcEnvelope.TryRead(roomEvent.Payload, out var key, out var networkId, out var payload))
        {
            softWarning($"Dropped a malformed call from actor {roomEvent.Sender}.");
            return;
        }

        // Those that waited come first, so that no call overtakes an earlier one for the same view.
        ReceiveHeldCalls();
        var sender = RpcSender.Of(roomEvent, networkId);
        // The key, payload, sender and time of arrival go along with a call that must wait. Only a
        // call handled now borrows a reader here.
        if (_heldCalls.MustWait(networkId, client))
            _heldCalls.Hold(Encoding.UTF8.GetString(key), payload, networkId, sender, Clock.UnscaledNow);
        else
            Receive(Encoding.UTF8.GetString(key), Borrow(payload), networkId, sender);
    }

    // The calls of another room would reach views of this one that happen to have the same ids.
    void IRoomListener.OnJoinedRoom(Room room) => _heldCalls.Clear();

    void IRoomListener.OnLeftRoom()
    {
        _heldCalls.Clear();
        arena.events.onOwnCallsLost.Invoke();
    }

    /// <summary>
    /// Unlike leaving, a disconnect does not clear the held calls here.
    /// </summary>
    void IRoomListener.OnDisconnected(DisconnectCause cause) => arena.events.onOwnCallsLost.Invoke();

    private void HandleInitialize()
    {
        _heldCalls = new HeldCalls(game.serialization);
        arena.components.AddEnabled(new BroadcastReady(game, arena));
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.ObserveNetwork(arena.events.onSendRPC, HandleSendRPC);
    }

    private void HandleSendRPC(int networkId, string key, IBinaryWriter? writer, RPCBehavior behaviour)
    {
        check(behaviour != RPCBehavior.None);
        // A call handled at once is routed to the others only, or this peer would handle it twice.
        // A call such as SendAndBuffer is routed to all, so this peer handles it when the room
        // sends it back.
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
            // The envelope goes back even when writing or raising it throws.
            game.serialization.ReleaseBuffer(envelope);
        }
    }

    private void HandleUpdate()
    {
        // A handler may send another call that lands in this queue; the loop then handles it in
        // the same update.
        while (_receiveQueue.TryDequeue(out var call))
            Receive(call.Key, call.Reader, call.NetworkId);
        ReceiveHeldCalls();
    }

    private void ReceiveHeldCalls()
    {
        if (_heldCalls.count == 0)
            return;
        var handled = 0;
        for (; _heldCalls.TryTakeReady(client, Clock.UnscaledNow, out var call); handled++)
            Receive(call.key, call.reader, call.networkId, call.sender);
        if (handled > 0)
            log.Low($"Handled {handled} calls that had waited for their views; {_heldCalls.count} still wait.");
    }

    private IBinaryReader Borrow(ReadOnlySpan<byte> payload) => game.serialization.GetReadBuffer(payload);

    /// <summary>Gives the reader back to its pool afterwards.</summary>
    private void Receive(string key, IBinaryReader reader, int networkId, RpcSender? sender = null)
    {
        // The sender is null for calls that never left this peer, and set for those that came
        // through the room.
        arena.events.ReceiveRPC(key, reader, networkId, sender);
        game.serialization.ReleaseBuffer(reader);
    }
}
