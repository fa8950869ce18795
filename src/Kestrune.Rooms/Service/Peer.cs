/*
 * Turns the bytes a client sends into calls on the lobby and the room, and carries messages back
 * over the link. Receive takes the service's lock, checks the length and lets Handle route the
 * request by the peer's stage: not greeted, greeted, or in a room. A successful hello sets the
 * lobby through Identify, and its presence marks the peer as greeted from then on. Malformed input
 * surfaces as InvalidDataException and ends in Dismiss, which says goodbye and disconnects.
 * Disconnect undoes room, lobby and service counts once, after which the peer ignores further
 * messages.
 */
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;

namespace Kestrune.Rooms.Service;

/// <summary>
/// The service's end of one connection. A client that sends what no honest client would is dismissed.
/// </summary>
public sealed class Peer
{
    private readonly RoomService _service;
    private readonly IMessageSink _toClient;
    /// <summary>
    /// Null until the hello is accepted; Handle uses this to tell whether the client has been
    /// greeted.
    /// </summary>
    private Lobby? _lobby;
    private bool _isGone;

    internal Peer(RoomService service, IMessageSink toClient)
    {
        _service = service;
        _toClient = toClient;
    }

    internal string UserId { get; private set; } = "";
    internal HostedRoom? Room { get; set; }
    internal int Actor { get; set; }

    /// <summary>
    /// One writer serves the whole service, so a message has to be composed and sent under the
    /// lock, before another is begun.
    /// </summary>
    private MessageWriter Writer => _service.Writer;

    /// <summary>Handles one message from the client.</summary>
    public void Receive(ReadOnlySpan<byte> message)
    {
        lock (_service.Gate)
        {
            if (_isGone)
                return;
            try
            {
                MessageReader.Require(message.Length <= RoomLimits.MessageBytes, "The message is too long.");
                Handle(new MessageReader(message));
            }
            catch (InvalidDataException)
            {
                // Runs while the lock is held; Disconnect takes it again, which works because Lock
                // lets its holder re-enter.
                Dismiss(DisconnectCause.BadMessage);
            }
        }
    }

    /// <summary>Ends the connection, or takes note that it has ended.</summary>
    public void Disconnect()
    {
        lock (_service.Gate)
        {
            // Both Dismiss and the link may report the end, and a second pass through here would
            // lower the service's peer count twice.
            if (_isGone)
                return;
            _isGone = true;
            Withdraw();
            // The lobby is null for a peer that was never greeted; then only the service's own
            // count goes down.
            _service.Release(_lobby);
            _toClient.Close();
        }
    }

    /// <summary>
    /// Also called when a service resumes a room, in place of a hello; a hello sent after that
    /// counts as an offence.
    /// </summary>
    internal void Identify(string userId, Lobby lobby) => (UserId, _lobby) = (userId, lobby);

    internal void Send(MessageWriter message, Delivery delivery = Delivery.Reliable) => Send(message.Written, delivery);

    internal void Send(ReadOnlySpan<byte> message, Delivery delivery) => _toClient.Send(message, delivery);

    internal void Dismiss(DisconnectCause cause)
    {
        // The goodbye has to go out first, since Disconnect closes the sink.
        Send(Writer.Begin(Notice.Goodbye).Byte((byte)cause));
        Disconnect();
    }

    private void Withdraw()
    {
        Room?.Leave(this);
        _lobby?.StopWatching(this);
    }

    private void Handle(MessageReader reader)
    {
        var request = (Request)reader.Byte();
        // Reads as (request is Hello) == (no lobby yet): a ping before the hello fails, and so
        // does a second hello.
        MessageReader.Require(request == Request.Hello == (_lobby is null), "A client says hello first, and once.");
        switch (request)
        {
            case Request.Hello:
                Greet(ref reader);
                break;
            case Request.Ping:
                Send(Writer.Begin(Notice.Pong).Time(reader.Time()).Time(_service.Now), Delivery.Unreliable);
                break;
            case Request.JoinLobby or Request.CreateRoom or Request.JoinRoom:
                MessageReader.Require(Room is null, "The client is in a room already.");
                HandleOutsideRoom(request, ref reader, _lobby!);
                break;
            case Request.LeaveRoom:
                // Leaving also ends any watching of the lobby, so the client must send JoinLobby
                // again to receive listings. The reply is sent even if there was no room to leave.
                Withdraw();
                Send(Writer.Begin(Notice.LeftRoom));
                break;
            default:
                // A state may trail behind its sender's leaving, so this is no offence.
                if (Room is { } room)
                    HandleInRoom(request, ref reader, room);
                break;
        }
    }

    private void Greet(ref MessageReader reader)
    {
        // The version comes first in the message, so a client of another version is refused before
        // the rest is read.
        if (reader.Byte() != MessageWriter.ProtocolVersion)
        {
            Dismiss(DisconnectCause.Refused);
            return;
        }

        // Tuple elements are evaluated from left to right, so their order here is the order of the
        // fields in the message.
        var (region, version, claim, proof) = (reader.Name(), reader.Name(), reader.Name(), reader.Text());
        var userId = _service.Authenticate(new Credentials(claim is "" ? null : claim, proof is "" ? null : proof));
        if (!RoomLimits.IsName(userId))
        {
            Dismiss(DisconnectCause.Refused);
            return;
        }

        // Admit counts the peer in its lobby, so it waits until the client is accepted; Release
        // takes that count back.
        Identify(userId!, _service.Admit(region, version));
        Send(Writer.Begin(Notice.Welcome).Text(userId).Time(_service.Now));
    }

    private void HandleOutsideRoom(Request request, ref MessageReader reader, Lobby lobby)
    {
        if (request == Request.JoinLobby)
        {
            lobby.Watch(this);
            return;
        }

        // Both requests begin with these two fields; ToCreate reads on from the same position,
        // which is why the reader goes by reference.
        var (name, ownProperties) = (reader.Name(), reader.Properties());
        var (room, error) = request == Request.JoinRoom ? ToJoin(lobby, name) : ToCreate(ref reader, lobby, name);
        if (room is null)
        {
            Send(Writer.Begin(Notice.EntryRefused).Int((int)error!));
            return;
        }

        // Told first, so that whoever hears of it before the newcomer does not learn of it too late.
        _service.Entered?.Invoke(room.Name, UserId, [.. room.UserIds, UserId]);
        room.Enter(this, ownProperties);
    }

    private (HostedRoom? Room, RoomError? Error) ToJoin(Lobby lobby, string name)
    {
        if (lobby.Rooms.GetValueOrDefault(name) is not { } room)
            return (null, RoomError.NoSuchRoom);
        return room.ReasonToRefuse(this) is { } reason ? (null, reason) : (room, null);
    }

    /// <summary>A room of that name, unless one is taken. A room asked for without a name gets one.</summary>
    private static (HostedRoom? Room, RoomError? Error) ToCreate(ref MessageReader reader, Lobby lobby, string name)
    {
        // Reads the rest of the message before looking at the name. The room is built here but not
        // yet added to the lobby's list.
        var (maxPlayers, properties, listedKeys) = (reader.Int(), reader.Properties(), reader.Names());
        if (lobby.Rooms.ContainsKey(name))
            return (null, RoomError.NameTaken);
        name = name is "" ? Guid.NewGuid().ToString("N") : name;
        return (new HostedRoom(lobby, new Room(name, properties), maxPlayers, listedKeys), null);
    }

    /// <summary>
    /// Arguments are evaluated as written, so their order must match the message, with Rest last
    /// because it takes whatever remains.
    /// </summary>
    private void HandleInRoom(Request request, ref MessageReader reader, HostedRoom room)
    {
        switch (request)
        {
            case Request.ChangeRoom:
                room.Change(this, isOpen: reader.Bool(), isVisible: reader.Bool(), reader.Properties());
                break;
            case Request.ChangePlayer:
                room.ChangePlayer(this, reader.Properties());
                break;
            case Request.RaiseEvent:
                room.Raise(this, code: reader.Byte(), (EventRouting)reader.Byte(), reader.Rest());
                break;
            case Request.TakeOver:
                room.TakeOver(this, viewId: reader.Int());
                break;
            case Request.State:
                // A state dated in the future would make every later one look stale.
                var (viewId, time) = (reader.Int(), Math.Min(reader.Time(), _service.Now));
                // With the service's clock at 12, a state dated 15 is relayed as 12, and one dated
                // 11 keeps its time.
                room.Relay(this, viewId, time, reader.Bool() ? Delivery.Reliable : Delivery.Unreliable, reader.Rest());
                break;
            default:
                // Ends in dismissal by way of Receive. Outside a room the same request is ignored,
                // since Handle does not get this far.
                throw new InvalidDataException("The request is unknown.");
        }
    }
}
