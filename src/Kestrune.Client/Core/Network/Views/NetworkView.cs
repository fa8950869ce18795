using System.Runtime.InteropServices;
using Kestrune.Rooms.Links;

namespace Kestrune.Core.Network;

/// <summary>
/// Gives a scene object an id that all peers share, and streams the <see cref="IStreamedState"/> behaviours beside it
/// from the peer that controls it: its owner, or the master while the owner is not in the room.
/// </summary>
public sealed class NetworkView : Behaviour
{
    /// <summary>
    /// Authored, from 1 up, for an object that is part of a scene; otherwise see <see cref="Allocate"/>.
    /// </summary>
    public int viewID;

    public StreamMode streamMode = StreamMode.Unreliable;

    private readonly List<byte> _lastSent = [];
    private double _lastReceivedAt = double.NegativeInfinity;
    private bool _isAtRest;
    private bool _hasStarted;
    private bool _wasLocal;
    private int _reportedController;

    /// <summary>
    /// Raised on every peer with the new and the previous controlling actor: once with a previous actor of 0, in the
    /// frame after the object has started, and from then on only when control really moves.
    /// </summary>
    public event Action<int, int>? controllerChanged;

    /// <summary>0 for a scene's object that nobody has taken over.</summary>
    public int ownerActor => RoomSystem.Client.Room?.OwnerOf(viewID) ?? ViewIds.CreatorOf(viewID);

    /// <summary>Outside a room it stays what it last was, so that a match winding down sees no change.</summary>
    public int controllerActor => RoomSystem.Client.Room?.ControllerOf(viewID) ?? _reportedController;

    /// <summary>Whether this peer controls the object.</summary>
    public bool isLocal => RoomSystem.Client.IsInRoom ? controllerActor == RoomSystem.Client.LocalActor : _wasLocal;

    /// <summary>
    /// Takes the next id of that actor, who then owns the view. Every peer must allocate in the same order.
    /// </summary>
    public int Allocate(int owner) => viewID = RoomSystem.Client.AllocateViewId(owner);

    /// <summary>Asks to own the view. The master may take any, another player only one allocated to them.</summary>
    public bool TakeOver() => RoomSystem.Client.TakeOver(viewID);

    internal void ReportController(Room room)
    {
        var (controller, previous) = (room.ControllerOf(viewID), _reportedController);
        if (!_hasStarted || controller == previous)
            return;
        _reportedController = controller;
        _wasLocal = isLocal;
        _lastSent.Clear();
        controllerChanged?.Invoke(controller, previous);
    }

    internal void SendState(VeskWriter writer)
    {
        if (streamMode == StreamMode.Off || !isLocal)
            return;
        writer.Clear();
        foreach (var behaviour in SceneObject.Behaviours)
            (behaviour as IStreamedState)?.WriteState(writer);
        var state = writer.buffer.AsSpan(0, writer.count);
        if (!state.IsEmpty && ChooseDelivery(state) is { } delivery)
            RoomSystem.Client.SendState(viewID, state, delivery);
    }

    internal void ReadState(IBinaryReader reader, double sentAt)
    {
        if (streamMode == StreamMode.Off || sentAt < _lastReceivedAt)
            return;
        _lastReceivedAt = sentAt;
        // Negative when the sender's clock runs ahead of ours; each reader decides what that is worth.
        var lag = (float)(RoomSystem.Client.ServerTime - sentAt);
        try
        {
            foreach (var behaviour in SceneObject.Behaviours)
                (behaviour as IStreamedState)?.ReadState(reader, lag);
        }
        catch (ArgumentOutOfRangeException)
        {
            softWarning($"Dropped a malformed state of view {viewID}.", this);
        }
    }

    protected override void OnEnable() => RoomSystem.Current.Add(this);
    protected override void OnStart() => _hasStarted = true;
    protected override void OnDisable() => RoomSystem.Current.Remove(this);

    private Delivery? ChooseDelivery(ReadOnlySpan<byte> state)
    {
        if (streamMode == StreamMode.Unreliable)
            return Delivery.Unreliable;
        if (state.SequenceEqual(CollectionsMarshal.AsSpan(_lastSent)))
        {
            var wasAtRest = _isAtRest;
            _isAtRest = true;
            return wasAtRest ? null : Delivery.Reliable;
        }

        _lastSent.Clear();
        _lastSent.AddRange(state);
        _isAtRest = streamMode == StreamMode.Reliable;
        return _isAtRest ? Delivery.Reliable : Delivery.Unreliable;
    }
}
