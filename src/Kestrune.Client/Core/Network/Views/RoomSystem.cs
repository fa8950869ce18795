using Kestrune.Rooms.Links;
using Kestrune.Rooms.Service;

namespace Kestrune.Core.Network;

/// <summary>
/// The world's one connection to the room service. It outlives scenes and restarts, though a restart closes the
/// connection, which speaks for the account that opened it, and the next game opens its own. Its callbacks run once a
/// frame, just before the update, and the states of this peer's views go out after the late update.
/// </summary>
public sealed class RoomSystem : EngineSystem, IRoomListener
{
    /// <summary>The region of the service that runs inside the game.</summary>
    public const string LocalRegion = "local";

    private readonly List<NetworkView> _views = [];
    private readonly List<NetworkView> _pass = [];
    private bool _passIsStale;
    private bool _isPassing;
    private readonly VeskWriter _writer = new();
    private readonly VeskReader _reader = new(new byte[RoomLimits.MessageBytes], 0);
    private float _nextStatesAt;

    public RoomSystem()
    {
        var ownService = new RoomService(Clock.Source);
        OpenLink = settings => settings.Host is ""
            ? new InProcessLink(ownService)
            : NetworkLink = new UdpLink(settings.Host, settings.Port, Lag, Clock.Source);
        Connection = new RoomClient(settings => OpenLink(settings), Clock.Source, logException)
        {
            Settings = new ConnectionSettings { Region = LocalRegion },
        };
        Connection.AddListener(this);
    }

    public static RoomSystem Current => World.Current.Get<RoomSystem>();
    public static RoomClient Client => Current.Connection;

    public override SystemOrder Order => SystemOrder.Assets;

    /// <summary>Makes the link of the next connection. By default it leads to a service inside this process.</summary>
    public Func<ConnectionSettings, ILink> OpenLink { get; set; }

    /// <summary>The last link opened to a service across the network, if any.</summary>
    public UdpLink? NetworkLink { get; private set; }

    /// <summary>What a developer makes the network to another service suffer, from the next connection on.</summary>
    public LagSimulation Lag { get; set; } = LagSimulation.None;

    /// <summary>How many states a second each view sends.</summary>
    public int StatesPerSecond { get; set => field = Math.Max(1, value); } = 10;

    private RoomClient Connection { get; }

    void IRoomListener.OnState(ViewSnapshot state)
    {
        foreach (var view in _views)
        {
            if (view.viewID != state.ViewId)
                continue;
            state.Payload.CopyTo(_reader.buffer);
            (_reader.count, _reader.position) = (state.Payload.Length, 0);
            view.ReadState(_reader, state.SentAt);
            return;
        }
    }

    internal void Add(NetworkView view)
    {
        _views.Add(view);
        MarkPassStale();
    }

    internal void Remove(NetworkView view)
    {
        _views.Remove(view);
        MarkPassStale();
    }

    // Out of a pass the copy is let go at once, so that it holds no view of a closed scene.
    private void MarkPassStale()
    {
        _passIsStale = true;
        if (!_isPassing)
            _pass.Clear();
    }

    protected override void BeforeUpdate()
    {
        Connection.Dispatch();
        if (Connection.Room is { } room)
            EachView(room, static (_, room, view) => view.ReportController(room));
    }

    protected override void LateUpdate()
    {
        if (Connection.Room is not { Players.Count: > 1 } room || Clock.UnscaledNow < _nextStatesAt)
            return;

        // Counting from the last due time keeps the rate, whatever the frame rate; missed turns are dropped.
        _nextStatesAt = Math.Max(_nextStatesAt + 1f / StatesPerSecond, Clock.UnscaledNow);
        EachView(room, static (system, _, view) => view.SendState(system._writer));
        Connection.Flush();
    }

    protected override void Shutdown() => Connection.Disconnect();

    private void EachView(Room room, Action<RoomSystem, Room, NetworkView> visit)
    {
        // A copy, since a visit may spawn or remove views. It is taken again only after the views have changed.
        if (_passIsStale)
        {
            _pass.Clear();
            _pass.AddRange(_views);
            _passIsStale = false;
        }

        _isPassing = true;
        foreach (var view in _pass)
        {
            try
            {
                if (view.IsRunning && view.viewID != ViewIds.None)
                    visit(this, room, view);
            }
            catch (Exception exception)
            {
                logException(exception);
            }
        }

        _isPassing = false;
        if (_passIsStale)
            _pass.Clear();
    }
}
