using System.Diagnostics.CodeAnalysis;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;

namespace Kestrune.Rooms;

public sealed partial class RoomClient
{
    private readonly Dictionary<int, int> _lastViewByOwner = [];
    private bool _isCreating;

    /// <summary>The room that the client is in. It is gone from the moment the client asks to leave.</summary>
    public Room? Room { get; private set; }

    public RoomPlayer? LocalPlayer { get; private set; }

    /// <summary>What the client brings to every room that it enters.</summary>
    public PropertyTable LocalProperties { get; } = [];

    [MemberNotNullWhen(true, nameof(Room), nameof(LocalPlayer))]
    public bool IsInRoom => State == ClientState.InRoom;

    /// <summary>0 outside a room.</summary>
    public int LocalActor => LocalPlayer?.Actor ?? 0;

    [MemberNotNullWhen(true, nameof(Room))]
    public bool IsMaster => IsInRoom && Room.MasterActor == LocalActor;

    /// <summary>Creates a room and enters it as master. For an empty name the service makes one up.</summary>
    public bool CreateRoom(string name, RoomOptions options)
    {
        var isValid = name.Length <= RoomLimits.NameLength
            && options.Properties.IsWithinLimits
            && options.ListedKeys.Count <= RoomLimits.PropertiesPerTable
            && options.ListedKeys.All(RoomLimits.IsName);
        return isValid && TryBeginEntry(Request.CreateRoom, name)
            && Send(_writer.Int(options.MaxPlayers).Properties(options.Properties).Names(options.ListedKeys));
    }

    public bool JoinRoom(string name) =>
        RoomLimits.IsName(name) && TryBeginEntry(Request.JoinRoom, name) && Send(_writer);

    /// <summary>Leaves the room, or the one being entered. Nothing more is heard from it.</summary>
    public bool LeaveRoom()
    {
        if (State is not (ClientState.InRoom or ClientState.Entering))
            return false;
        (State, Room, LocalPlayer) = (ClientState.Leaving, null, null);
        return Send(_writer.Begin(Request.LeaveRoom));
    }

    /// <summary>For the master only. What is not given stays as it is.</summary>
    public bool ChangeRoom(bool? isOpen = null, bool? isVisible = null, PropertyTable? properties = null)
    {
        if (!IsMaster || !Room.Properties.TryMerge(properties ??= []))
            return false;
        Room.IsOpen = isOpen ?? Room.IsOpen;
        Room.IsVisible = isVisible ?? Room.IsVisible;
        return Send(_writer.Begin(Request.ChangeRoom).Bool(Room.IsOpen).Bool(Room.IsVisible).Properties(properties));
    }

    /// <summary>Works in and out of a room. False when the properties would outgrow their limits.</summary>
    public bool SetLocalProperties(PropertyTable changes)
    {
        if (!LocalProperties.TryMerge(changes))
            return false;
        if (State is ClientState.InRoom or ClientState.Entering)
            Send(_writer.Begin(Request.ChangePlayer).Properties(changes));
        return true;
    }

    /// <summary>Everyone who gets two events gets them once each, and in the same order.</summary>
    public bool RaiseEvent(byte code, ReadOnlySpan<byte> payload, EventRouting routing) =>
        IsInRoom && payload.Length <= RoomLimits.PayloadBytes
        && Send(_writer.Begin(Request.RaiseEvent).Byte(code).Byte((byte)routing).Rest(payload));

    /// <summary>
    /// The next id of an actor's block. Nothing is sent: peers agree on ids by asking for them in the same order.
    /// </summary>
    public int AllocateViewId(int ownerActor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ownerActor);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(ownerActor, RoomLimits.HighestActor);
        var number = _lastViewByOwner.GetValueOrDefault(ownerActor) + 1;
        if (number == ViewIds.PerActor)
            throw new InvalidOperationException($"Actor {ownerActor} has used up its view ids.");
        _lastViewByOwner[ownerActor] = number;
        return ownerActor * ViewIds.PerActor + number;
    }

    /// <summary>
    /// Whether a view lies ahead of this client in the block of an actor of the room: a peer has made it, and this
    /// client, which makes the views of that block in the same order, is yet to. False for a scene's view, for an id
    /// that this client has passed already, and for a block that no actor of the room was ever given.
    /// </summary>
    public bool IsYetToAllocate(int viewId)
    {
        if (!IsInRoom || viewId <= ViewIds.None)
            return false;

        // Actor numbers count up from 1 and are never given twice, so every block up to the newest actor's is taken.
        var owner = ViewIds.CreatorOf(viewId);
        var newest = 0;
        foreach (var player in Room.Players)
            newest = Math.Max(newest, player.Actor);
        return owner >= 1 && owner <= newest && viewId % ViewIds.PerActor > _lastViewByOwner.GetValueOrDefault(owner);
    }

    /// <summary>Asks to own a view. The master may take any, another player only those of their own block.</summary>
    public bool TakeOver(int viewId) =>
        IsInRoom && Room.MayTakeOver(LocalActor, viewId) && Send(_writer.Begin(Request.TakeOver).Int(viewId));

    /// <summary>Sends the present state of a view that this client controls to the others.</summary>
    public bool SendState(int viewId, ReadOnlySpan<byte> state, Delivery delivery = Delivery.Unreliable)
    {
        if (!IsInRoom || Room.ControllerOf(viewId) != LocalActor || state.Length > RoomLimits.PayloadBytes)
            return false;
        _writer.Begin(Request.State).Int(viewId).Time(ServerTime).Bool(delivery == Delivery.Reliable).Rest(state);
        return Send(_writer, delivery);
    }

    private bool TryBeginEntry(Request request, string name)
    {
        if (!IsReadyForRooms)
            return false;
        State = ClientState.Entering;
        _isCreating = request == Request.CreateRoom;
        _writer.Begin(request).Text(name).Properties(LocalProperties);
        return true;
    }
}
