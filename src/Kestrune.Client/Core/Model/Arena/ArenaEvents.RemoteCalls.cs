namespace Kestrune.Core.Model;

public sealed partial class ArenaEvents
{
    private const int PayloadCapacity = 1024;

    /// <summary>Carries a call to the broadcaster. The writer is reused once the raise returns.</summary>
    public NetworkEvent<string, IBinaryWriter?, RPCBehavior> onSendRPC =
        new("ArenaEvents.onSendRPC") { ExpectsNesting = true };

    /// <summary>
    /// Carries every call that reaches this peer. Handlers compare the key, and must not keep the reader.
    /// </summary>
    public NetworkEvent<string, IBinaryReader> onReceiveRPC = new("ArenaEvents.onReceiveRPC") { ExpectsNesting = true };

    /// <summary>
    /// The link to the room is gone: what this peer sent through it and has not heard back will never come back, also
    /// where the match goes on without the room.
    /// </summary>
    public Event onOwnCallsLost = new("ArenaEvents.onOwnCallsLost");

    /// <summary>Who sent the call being received. None when it never left this peer.</summary>
    public RpcSender? rpcSender { get; private set; }

    /// <summary>
    /// Whether the call being received is one that this peer made itself: one that never left it, or one that came back
    /// through the room.
    /// </summary>
    public bool isOwnCall => rpcSender is not { } sender || sender.actorNumber == RoomSystem.Client.LocalActor;

    private string? _receivedKey;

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
        RPCBehavior behavior = RPCBehavior.SendThenHandle,
        int networkId = NetworkFeatureData.AnyId)
        where T : ISerialize =>
        SendRPC(key, payload, static (writer, record) => record.Serialize(writer), behavior, networkId);

    public void SendRPC<T>(
        string key,
        T payload,
        Action<IBinaryWriter, T> write,
        RPCBehavior behavior = RPCBehavior.SendThenHandle,
        int networkId = NetworkFeatureData.AnyId)
    {
        var writer = game.serialization.GetWriteBuffer(PayloadCapacity);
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
            game.serialization.ReleaseBuffer(writer);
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
        var (outerSender, outerKey) = (rpcSender, _receivedKey);
        (rpcSender, _receivedKey) = (sender, key);
        onReceiveRPC.onSubscriberFault ??= ReportFaultyCall;
        try
        {
            onReceiveRPC.Invoke(networkId, key, reader);
        }
        finally
        {
            (rpcSender, _receivedKey) = (outerSender, outerKey);
        }
    }

    // A payload from another peer that does not read as its call says is that peer's fault, not a fault here.
    private void ReportFaultyCall(Exception exception)
    {
        if (rpcSender is { } sender && exception is ArgumentOutOfRangeException or InvalidDataException
                or FormatException or EndOfStreamException)
            softWarning($"Dropped {_receivedKey} from actor {sender.actorNumber}: {exception.Message}");
        else
            logException(exception);
    }

    /// <summary>Whether the call being received may be applied, if only the master may make it. Warns if not.</summary>
    public bool IsFromMaster(string key) => Accepts(key, rpcSender is { isMasterClient: true });

    /// <summary>As <see cref="IsFromMaster"/>, for a call that only the peer simulating its target may make.</summary>
    public bool IsFromOwner(string key) => Accepts(key, rpcSender is { controlsTarget: true });

    /// <summary>
    /// For an arena-wide call that names a character: whether it came from the peer that simulates it.
    /// </summary>
    public bool IsFromControllerOf(string key, int viewId) => Accepts(key, SenderControls(viewId));

    /// <summary>As <see cref="IsFromControllerOf"/>, without a warning, for a rule that weighs several characters.</summary>
    public bool SenderControls(int viewId) => rpcSender?.actorNumber == RoomSystem.Client.Room?.ControllerOf(viewId);

    /// <summary>
    /// As <see cref="IsFromMaster"/>, for any other rule. A call that never left this peer always passes.
    /// </summary>
    public bool Accepts(string key, bool senderMayMakeIt)
    {
        if (senderMayMakeIt || rpcSender is not { } sender)
            return true;

        softWarning($"Dropped {key}: actor {sender.actorNumber} may not make that call.");
        return false;
    }

    // Also met as the arena's scene closes, which puts all of it to sleep before it destroys any of it: a hero that
    // forgets a removed target then calls after the broadcaster has stopped listening. The room is left by then, so
    // nobody could hear that call anyway.
    public void CheckSendHasHandlers(string key)
    {
        if (onSendRPC.SubscriberCount == 0)
            softWarning($"SendRPC has no handlers but has been called. ({key})");
    }
}
