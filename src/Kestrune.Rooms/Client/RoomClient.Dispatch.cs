/*
 * Turns the messages waiting on the link into state changes and listener calls, on the thread that
 * calls Dispatch. Dispatch polls the link; Receive sorts each message into the client's own
 * notices or those of its room, and a handler updates state before Tell passes the news on.
 * Listeners may leave, disconnect or reconnect while being told, so handlers check the state or
 * link again before they continue. Listings and drops are held in fields and reported between
 * polls.
 */
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;

namespace Kestrune.Rooms;

public sealed partial class RoomClient
{
    private readonly List<RoomListing> _changedListings = [];
    /// <summary>
    /// Replaced on each change and not altered in place, so a Tell in progress keeps iterating the
    /// array it began with.
    /// </summary>
    private IRoomListener[] _listeners = [];
    private Action<ReadOnlySpan<byte>>? _receive;
    /// <summary>
    /// Set by Drop and kept until Dispatch reports it, so that Disconnect does not call listeners
    /// from inside the request.
    /// </summary>
    private DisconnectCause? _unreportedDrop;
    private ILink? _polledLink;
    private bool _isDispatching;
    /// <summary>
    /// Kept apart from State, which leaves InLobby during an entry; a refused entry uses it to find
    /// the way back.
    /// </summary>
    private bool _isWatchingLobby;

    public void AddListener(IRoomListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners = [.. _listeners, listener];
    }

    /// <summary>Takes effect at once, also in the middle of a notice.</summary>
    public void RemoveListener(IRoomListener listener) => _listeners = [.. _listeners.Where(each => each != listener)];

    /// <summary>Tells the listeners what has arrived. What they send in answer comes back in a later call.</summary>
    public void Dispatch()
    {
        // A nested poll would replace _polledLink and deliver messages in the middle of a notice.
        if (_isDispatching)
            throw new InvalidOperationException("Dispatch was called from a listener.");
        _isDispatching = true;
        try
        {
            // Reports a drop made since the last call. This precedes the poll, so a link that a
            // listener opens in answer is polled in this same call.
            ReportDrop();
            _polledLink = _link;
            // False means the link has ended. The second test spares a link that a listener opened
            // during the poll, and avoids a second drop after Disconnect.
            if (_polledLink?.Poll(_receive ??= Receive) == false && _polledLink == _link)
                Drop(DisconnectCause.LinkLost);
            ReportListings();
            ReportDrop();
            // Relies on the order of ClientState: the states after Connecting follow a welcome.
            // TakePingTurn comes last because asking uses up the turn, which returns every two
            // seconds.
            if (State > ClientState.Connecting && _clock.TakePingTurn())
                Send(_writer.Begin(Request.Ping).Time(_clock.Local), Delivery.Unreliable);
        }
        finally
        {
            _isDispatching = false;
        }
    }

    private void ReportDrop()
    {
        if (_unreportedDrop is not { } cause)
            return;
        // Cleared first, so that a new drop caused by a listener is kept for the next report.
        _unreportedDrop = null;
        Tell(cause, static (listener, cause) => listener.OnDisconnected(cause));
    }

    private void ReportListings()
    {
        // Goes out as one batch per poll, copied because the list is cleared below. Outside the
        // lobby the changes are discarded.
        if (_changedListings.Count > 0 && IsInLobby)
            Tell(_changedListings.ToArray(), static (listener, changes) => listener.OnRoomListChanged(changes));
        _changedListings.Clear();
    }

    private void Receive(ReadOnlySpan<byte> message)
    {
        // A listener may have ended or replaced the connection that this came over.
        if (_polledLink != _link)
            return;
        // Tell catches what listeners throw, so an InvalidDataException that arrives here comes
        // from handling the message itself.
        try
        {
            var reader = new MessageReader(message);
            var notice = (Notice)reader.Byte();
            // Relies on the order of Notice: values from PlayerEntered on concern a room, and are
            // ignored once the client has left it.
            if (notice < Notice.PlayerEntered)
                HandleOwnNotice(notice, ref reader);
            else if (IsInRoom)
                HandleRoomNotice(notice, ref reader, Room);
        }
        catch (InvalidDataException)
        {
            Drop(DisconnectCause.BadMessage);
        }
    }

    // An answer that finds the client in another state than it was asked in has been overtaken, and is ignored.
    private void HandleOwnNotice(Notice notice, ref MessageReader reader)
    {
        switch (notice)
        {
            case Notice.Welcome when State == ClientState.Connecting:
                HandleWelcome(userId: reader.Name(), serverTime: reader.Time());
                break;
            case Notice.Goodbye:
                Drop((DisconnectCause)reader.Byte());
                break;
            case Notice.Pong:
                // Arguments are read in the order written. With a ping at local 10.0, a pong at
                // 10.2 and server time 50.0, the measured offset is 50.0 - 10.1 = 39.9.
                _clock.Sample(pingedAt: reader.Time(), serverTime: reader.Time());
                break;
            case Notice.JoinedLobby:
                HandleJoinedLobby();
                break;
            case Notice.Listing:
                _changedListings.Add(reader.Listing());
                break;
            case Notice.JoinedRoom when State == ClientState.Entering:
                HandleJoinedRoom(actor: reader.Int(), reader.Room());
                break;
            case Notice.EntryRefused when State == ClientState.Entering:
                HandleEntryRefused((RoomError)reader.Int());
                break;
            case Notice.LeftRoom when State == ClientState.Leaving:
                HandleLeftRoom();
                break;
        }
    }

    private void HandleRoomNotice(Notice notice, ref MessageReader reader, Room room)
    {
        switch (notice)
        {
            case Notice.PlayerEntered:
                room.PlayerList.Add(reader.Player());
                Tell(room.PlayerList[^1], static (listener, player) => listener.OnPlayerEntered(player));
                break;
            case Notice.PlayerLeft:
                HandlePlayerLeft(room, OtherPlayer(room, reader.Int()));
                break;
            case Notice.RoomChanged:
                (room.IsOpen, room.IsVisible) = (reader.Bool(), reader.Bool());
                // The flags precede the properties in the message. Listeners are handed only the
                // property changes and find the flags on the room.
                Tell(Merge(room.Properties, ref reader), static (listener, changes) => listener.OnRoomChanged(changes));
                break;
            case Notice.PlayerChanged:
                var changed = OtherPlayer(room, reader.Int());
                Tell(
                    (changed, changes: Merge(changed.Properties, ref reader)),
                    static (listener, x) => listener.OnPlayerChanged(x.changed, x.changes));
                break;
            case Notice.Event or Notice.ReplayedEvent:
                HandleEvent(ref reader, isReplayed: notice == Notice.ReplayedEvent);
                break;
            case Notice.ViewTaken:
                // C# evaluates the index before the right-hand side, so the key is read first and
                // the value second.
                room.TakenViews[reader.Int()] = reader.Int();
                break;
            case Notice.State:
                HandleState(room, ref reader);
                break;
        }
    }

    private void HandleWelcome(string userId, double serverTime)
    {
        (UserId, State) = (userId, ClientState.Connected);
        _isWatchingLobby = false;
        _clock.Set(serverTime);
        Tell(static listener => listener.OnConnected());
        // A rejoin skips OnReadyForRooms, since the client is already entering; a refusal brings
        // that notice later.
        if (_roomToRejoin is { } name)
            JoinRoom(name);
        else
            Tell(static listener => listener.OnReadyForRooms());
    }

    private void HandleJoinedLobby()
    {
        _isWatchingLobby = true;
        // An entry may have begun since the lobby was asked for. State then stays Entering, and
        // only the flag remembers the lobby.
        if (State == ClientState.Connected)
            State = ClientState.InLobby;
        Tell(static listener => listener.OnJoinedLobby());
    }

    private void HandleJoinedRoom(int actor, Room room)
    {
        var index = room.PlayerList.FindIndex(player => player.Actor == actor);
        MessageReader.Require(index >= 0, "The room does not hold this client.");
        // The list and LocalPlayer share one object holding LocalProperties itself, so
        // SetLocalProperties shows in both at once.
        LocalPlayer = room.PlayerList[index] = room.PlayerList[index] with { Properties = LocalProperties };
        (Room, State) = (room, ClientState.InRoom);
        // View numbers start again at 1 in each room. Clearing before the notice lets listeners
        // allocate ids in OnJoinedRoom.
        _lastViewByOwner.Clear();
        Tell(room, static (listener, room) => listener.OnJoinedRoom(room));
    }

    private void HandleEntryRefused(RoomError error)
    {
        // Restored before the notice, so a listener can try another room at once; State is then
        // Entering and the check below stays silent.
        State = _isWatchingLobby ? ClientState.InLobby : ClientState.Connected;
        if (_isCreating)
            Tell(error, static (listener, error) => listener.OnCreateFailed(error));
        else
            Tell(error, static (listener, error) => listener.OnJoinFailed(error));
        if (State == ClientState.Connected)
            Tell(static listener => listener.OnReadyForRooms());
    }

    private void HandleLeftRoom()
    {
        // Read before the notice, because a listener may disconnect, which resets IsOffline.
        var wasOffline = IsOffline;
        (State, _isWatchingLobby) = (ClientState.Connected, false);
        Tell(static listener => listener.OnLeftRoom());
        if (wasOffline)
            Disconnect();
        else if (State == ClientState.Connected)
            Tell(static listener => listener.OnReadyForRooms());
    }

    private void HandlePlayerLeft(Room room, RoomPlayer player)
    {
        // Taken before the removal, while the leaver still counts. With players 1, 2, 3 and master
        // 1, player 1 leaving makes 2 the first in the list and the announced master.
        var wasMaster = player.Actor == room.MasterActor;
        room.PlayerList.Remove(player);
        Tell(player, static (listener, player) => listener.OnPlayerLeft(player));
        // A listener may have left the room during OnPlayerLeft. The list still holds this client,
        // because OtherPlayer refuses the local actor.
        if (wasMaster && room == Room)
            Tell(room.PlayerList[0], static (listener, master) => listener.OnMasterChanged(master));
    }

    private void HandleEvent(ref MessageReader reader, bool isReplayed)
    {
        // Initializers run in the order written, which must match the message; Rest comes last as
        // it takes what remains.
        var roomEvent = new RoomEvent
        {
            Code = reader.Byte(),
            Sender = reader.Int(),
            IsFromMaster = reader.Bool(),
            IsReplayed = isReplayed,
            Payload = reader.Rest(),
        };
        Tell(roomEvent, static (listener, roomEvent) => listener.OnEvent(roomEvent));
    }

    private void HandleState(Room room, ref MessageReader reader)
    {
        var (viewId, sender) = (reader.Int(), reader.Int());
        var state = new ViewSnapshot { ViewId = viewId, SentAt = reader.Time(), Payload = reader.Rest() };

        // States travel apart from the room's notices, so one may outlive its sender's control.
        if (room.ControllerOf(viewId) == sender)
            Tell(state, static (listener, state) => listener.OnState(state));
    }

    /// <summary>
    /// This client's own changes apply when made, so a notice naming it is as invalid as one naming
    /// a stranger. The exception makes Receive drop the connection.
    /// </summary>
    private RoomPlayer OtherPlayer(Room room, int actor) =>
        (actor == LocalActor ? null : room.FindPlayer(actor)) ?? throw new InvalidDataException("No such player.");

    private static PropertyTable Merge(PropertyTable table, ref MessageReader reader)
    {
        var changes = reader.Properties();
        MessageReader.Require(table.TryMerge(changes), "A property table has grown too large.");
        return changes;
    }

    private void Tell(Action<IRoomListener> call) => Tell(call, static (listener, call) => call(listener));

    /// <summary>
    /// News is passed as an argument because a ref struct such as ViewSnapshot cannot be captured
    /// by a lambda.
    /// </summary>
    private void Tell<T>(T news, Action<IRoomListener, T> call) where T : allows ref struct
    {
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try
            {
                // A listener removed during this notice is skipped; one added during it first
                // hears the next.
                if (listeners == _listeners || _listeners.Contains(listener))
                    call(listener, news);
            }
            catch (Exception exception)
            {
                reportFault(exception);
            }
        }
    }
}
