/*
 * Links this peer to the master's direct server and keeps the link serviced while the component is
 * enabled. HandleEnable arms a timer, CreateConnection then builds the driver in the shared
 * subcomponent and starts connecting, and HandleUpdateConnecting polls each second until the peer
 * reports Connected. From then on HandleUpdateConnected services the driver on each arena update.
 * These steps and the send methods look only at the first entry of shared.connections, which the
 * shared disconnect callback sets to null.
 */
using System.Net;
using LiteNetLib;

namespace Kestrune.Core.Network;

/// <summary>
/// A peer's connection to the master's direct server. Switched off: nothing creates it, and enabling it fails its
/// check while <see cref="RealtimeNetwork.USE_NEW_REALTIME_NETWORKING"/> is false.
/// </summary>
public sealed class TransportRealtimeClient : ArenaComponent, IRealtimeNetworkClient
{
    public const string SwitchedOff = "This component should not be used if not using new realtime networking";

    private const float ConnectAfterSeconds = 2;
    private const float PollSeconds = 1;

    public TransportRealtimeClient(Game game, Arena arena) : base(game, arena)
    {
        shared = new TransportRealtimeSharedSubcomponent(lifecycle, game, arena, () => lifecycle.Disable());
        RegisterInterface<IRealtimeNetworkClient>();
        lifecycle.onSetupDependencies += () =>
        {
            DependsOnGameComponent<RealtimeNetwork>();
            DependsOnArenaComponent<RealtimeNetworkRoom>();
            // The server adds this gate only after its port is bound, so the master's own client
            // cannot start connecting before there is something to connect to.
            if (game.isMasterClient)
                DependsOnArenaComponent<RealtimeServerConnectedGate>();
        };
        lifecycle.onCacheReferences += () => realtimeNetwork = game.realtimeNetwork;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += shared.Dispose;
    }

    public bool isConnected { get; private set; }
    public RealtimeNetwork realtimeNetwork { get; private set; } = null!;
    public TransportRealtimeSharedSubcomponent shared { get; }

    public void SendReliableToServer(RealtimeNetworkHeader header, byte[]? bytes) =>
        SendToServer(shared.reliablePipleline, header, bytes);

    public void SendUnreliableToServer(RealtimeNetworkHeader header, byte[]? bytes) =>
        SendToServer(shared.unreliablePipleline, header, bytes);

    private void HandleEnable()
    {
        check(RealtimeNetwork.USE_NEW_REALTIME_NETWORKING, SwitchedOff);
        log.Low("Client HandleEnable");
        lifecycle.ObserveTimer(arena.events.onTimer, CreateConnection, SyncedTime.time + ConnectAfterSeconds);
    }

    private void CreateConnection()
    {
        log.Low("CreateConnection");
        shared.Create(asServer: false, connectionCount: 1);
        var (address, port) = (realtimeNetwork.settings.address, realtimeNetwork.settings.port);
        // The address must be a literal IP address: TryParse does not resolve names, so a host
        // name fails the second check.
        check(!string.IsNullOrEmpty(address), "No server IP address has been specified");
        check(IPAddress.TryParse(address, out var ip), $"Error creating endpoint address: {address} port: {port}");
        if (shared.Connect(new IPEndPoint(ip, port)) is not { } connection)
        {
            warning("Failed to create transport connection as client.");
            lifecycle.Disable();
            return;
        }

        log.Low($"Connected to Transport as client created... still need to connect... address: {address} port: {port}");
        // The client stores its peer itself, while it is still connecting, because OnPeerConnected
        // adds peers only on the server. OnPeerDisconnected can then find it here and null the
        // entry.
        shared.connections.Add(connection);
        lifecycle.ObserveTimer(arena.events.onTimer, HandleUpdateConnecting, repeatInterval: PollSeconds);
    }

    private void HandleUpdateConnecting()
    {
        // Polling comes first because the disconnect callback runs inside it, so the test below
        // already sees a connection lost in this tick.
        shared.UpdateMessagePump();
        if (shared.connections is not [var connection, ..] || connection is null)
        {
            log.Low("No connection to server. Aborting...");
            arena.events.onTimer.Unsubscribe(HandleUpdateConnecting);
            return;
        }

        isConnected = connection.ConnectionState == ConnectionState.Connected;
        log.Low($"isConnected: {isConnected} state: {connection.ConnectionState}");
        if (!isConnected)
            return;
        // Hands over from the one-second timer to the per-frame update. The gate comes last, so
        // whatever waits for it finds isConnected true and the update handler in place.
        arena.events.onTimer.Unsubscribe(HandleUpdateConnecting);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdateConnected);
        lifecycle.Observe(realtimeNetwork.events.onFlushNetworkCommands, () => shared.driver?.TriggerUpdate());
        arena.components.AddEnabled(new RealtimeClientConnectedGate(game, arena));
    }

    private void HandleUpdateConnected()
    {
        if (!CheckAlive())
            return;
        shared.UpdateMessagePump();
    }

    private bool CheckAlive()
    {
        // The pattern also fails on a null first entry and on the empty list that Dispose leaves,
        // so both count as a lost connection.
        if (shared.connections is [{ ConnectionState: ConnectionState.Connected }, ..])
            return true;
        warning($"Lost connection to server, state: {shared.connections.FirstOrDefault()?.ConnectionState}");
        arena.RequestQuit(ArenaQuitReason.CheckAliveFailed);
        lifecycle.Disable();
        return false;
    }

    private void SendToServer(DeliveryMethod pipeline, RealtimeNetworkHeader header, byte[]? bytes)
    {
        // With no connection the message is dropped silently. A peer that is still connecting does
        // match, and shared.Send then disables this component, so callers need to wait for
        // isConnected.
        if (shared.connections is [{ } connection, ..])
            shared.Send(connection, pipeline, header, bytes);
    }
}
