using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;
using Kestrune.Rooms.Service;

namespace Kestrune.Rooms;

/// <summary>
/// One player's connection to a room service, for use from one thread. A request returns whether it was sent; its
/// outcome reaches the listeners in a later <see cref="Dispatch"/>, never inside the request.
/// </summary>
/// <param name="openLink">Starts a connection to the service that the settings name.</param>
/// <param name="reportFault">Gets what a listener throws; the other listeners still run.</param>
public sealed partial class RoomClient(
    Func<ConnectionSettings, ILink> openLink, TimeProvider time, Action<Exception> reportFault)
{
    private readonly MessageWriter _writer = new();
    private readonly ServerClock _clock = new(time);
    private ILink? _link;

    /// <summary>The room that a lost connection cut short, until the next connection.</summary>
    private (Room Room, RoomPlayer Player)? _interrupted;

    private string? _roomToRejoin;

    public ConnectionSettings Settings { get; set; } = new();
    public Credentials Credentials { get; set; } = new();
    public ValueTypes ValueTypes { get; } = new();
    public ClientState State { get; private set; }

    /// <summary>Whether the client hosts its own rooms, with nobody else in reach. That counts as connected.</summary>
    public bool IsOffline { get; private set; }

    /// <summary>True from the moment a connection is begun.</summary>
    public bool IsConnected => State != ClientState.Disconnected;

    public bool IsInLobby => State == ClientState.InLobby;
    public bool IsReadyForRooms => State is ClientState.Connected or ClientState.InLobby;

    /// <summary>The id that the service knows this client by; empty before the first connection.</summary>
    public string UserId { get; private set; } = "";

    /// <summary>Seconds on a clock that all clients of the service share.</summary>
    public double ServerTime => _clock.Now;

    public bool Connect()
    {
        if (IsConnected)
            return false;
        Greet(openLink(Settings));
        return true;
    }

    /// <summary>Connects, and asks for the room that the last connection was lost in, as a new player of it.</summary>
    public bool ReconnectAndRejoin()
    {
        var room = _interrupted?.Room.Name;
        if (!Connect())
            return false;
        _roomToRejoin = room;
        return true;
    }

    /// <summary>Also ends offline mode.</summary>
    public void Disconnect() => Drop(DisconnectCause.ByClient);

    /// <summary>
    /// Goes on without the service. A room that was lost with the connection is resumed: this client keeps its actor
    /// number, the others leave, and it becomes master. Leaving the room ends offline mode.
    /// </summary>
    public void GoOffline()
    {
        if (IsOffline)
            return;
        if (IsConnected)
            CloseLink();
        var service = new RoomService(time) { StartsAt = ServerTime };
        if (_interrupted is var (room, player))
            Resume(service, room, player);
        else
            Greet(new InProcessLink(service));
        IsOffline = true;
    }

    public bool JoinLobby() => State == ClientState.Connected && Send(_writer.Begin(Request.JoinLobby));

    /// <summary>Puts everything sent so far on the wire now.</summary>
    public void Flush() => _link?.Flush();

    private void Greet(ILink link)
    {
        (_link, _interrupted, _roomToRejoin) = (link, null, null);
        State = ClientState.Connecting;
        _writer.Begin(Request.Hello).Byte(MessageWriter.ProtocolVersion);
        Send(_writer.Text(Settings.Region).Text(Settings.AppVersion).Text(Credentials.UserId).Text(Credentials.Proof));
    }

    private void Resume(RoomService service, Room room, RoomPlayer player)
    {
        _link = new InProcessLink(inbox =>
        {
            // The master goes last, so that the role changes hands only once.
            foreach (var other in room.Players.Reverse().Where(other => other != player))
                inbox.Send(_writer.Begin(Notice.PlayerLeft).Int(other.Actor).Written, Delivery.Reliable);
            return service.Resume(inbox, room, player);
        });
        (Room, LocalPlayer, _interrupted) = (room, player, null);
        State = ClientState.InRoom;
    }

    private void Drop(DisconnectCause cause)
    {
        if (!IsConnected)
            return;
        CloseLink();
        _unreportedDrop = cause;
    }

    private void CloseLink()
    {
        _interrupted = State == ClientState.InRoom ? (Room!, LocalPlayer!) : null;
        _link?.Close();
        (_link, Room, LocalPlayer, IsOffline) = (null, null, null, false);
        State = ClientState.Disconnected;
    }

    private bool Send(MessageWriter message, Delivery delivery = Delivery.Reliable)
    {
        _link?.Send(message.Written, delivery);
        return _link is not null;
    }
}
