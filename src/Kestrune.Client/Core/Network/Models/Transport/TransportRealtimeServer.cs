/*
 * Runs the listening end of the direct transport on the master. Enabling it creates the driver,
 * binds the port and only then adds the gate that the master's own client waits for. Each game
 * update first compacts the connection list and then polls the driver, whose callbacks in the
 * shared subcomponent add new peers and null lost ones. Disabling it disposes of the driver and
 * the list.
 */
using LiteNetLib;

namespace Kestrune.Core.Network;

/// <summary>
/// The master's direct server, to which every peer's <see cref="TransportRealtimeClient"/> connects. Switched off as
/// that is.
/// </summary>
public sealed class TransportRealtimeServer : ArenaComponent, IRealtimeNetworkServer
{
    public const int MAX_CONNECTIONS = 20;

    public TransportRealtimeServer(Game game, Arena arena) : base(game, arena)
    {
        shared = new TransportRealtimeSharedSubcomponent(lifecycle, game, arena, () => lifecycle.Disable());
        RegisterInterface<IRealtimeNetworkServer>();
        lifecycle.onCacheReferences += () => realtimeNetwork = game.realtimeNetwork;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += shared.Dispose;
    }

    public RealtimeNetwork realtimeNetwork { get; private set; } = null!;
    public TransportRealtimeSharedSubcomponent shared { get; }

    public void SendReliableToClients(RealtimeNetworkHeader header, byte[]? bytes) =>
        SendToAllClients(shared.reliablePipleline, header, bytes, -1);

    public void SendUnreliableToClients(RealtimeNetworkHeader header, byte[]? bytes) =>
        SendToAllClients(shared.unreliablePipleline, header, bytes, -1);

    /// <param name="omit">The index of a connection to leave out; -1 for none.</param>
    public void SendToAllClients(DeliveryMethod pipeline, RealtimeNetworkHeader header, byte[]? bytes, int omit)
    {
        // Entries nulled during a poll stay in the list until the next update, so sends in between
        // must skip them. CleanupConnections moves entries, so an index for omit holds only until
        // the next update.
        foreach (var (index, connection) in shared.connections.Index())
        {
            if (index != omit && connection is not null)
                shared.Send(connection, pipeline, header, bytes);
        }
    }

    private void HandleEnable()
    {
        check(RealtimeNetwork.USE_NEW_REALTIME_NETWORKING, TransportRealtimeClient.SwitchedOff);
        // Create must precede Listen, which uses the driver that Create makes.
        shared.Create(asServer: true, MAX_CONNECTIONS);
        if (!shared.Listen(realtimeNetwork.settings.port))
        {
            warning("Error connecting to transport, code: bind");
            lifecycle.Disable();
            return;
        }

        log.Low("Connected to Transport as Server");
        arena.components.AddEnabled(new RealtimeServerConnectedGate(game, arena));
        lifecycle.Observe(game.events.onUpdate, HandleUpdate);
        lifecycle.Observe(realtimeNetwork.events.onFlushNetworkCommands, () => shared.driver?.TriggerUpdate());
    }

    private void HandleUpdate()
    {
        // OnPeerConnected compares the whole list's Count with the limit, nulls included, so the
        // entries left by the last poll must go before new peers are taken in.
        CleanupConnections();
        shared.UpdateMessagePump();
    }

    /// <summary>Moves the last entry into each place that a lost connection left, and looks at that place again.</summary>
    private void CleanupConnections()
    {
        var connections = shared.connections;
        // The index stays put after a removal because the entry moved in may be null too: [A,
        // null, B, null] becomes [A, null, B], then [A, B]. A null in last place is copied onto
        // itself and removed.
        for (var index = 0; index < connections.Count;)
        {
            if (connections[index] is not null)
            {
                index++;
                continue;
            }

            connections[index] = connections[^1];
            connections.RemoveAt(connections.Count - 1);
        }
    }
}
