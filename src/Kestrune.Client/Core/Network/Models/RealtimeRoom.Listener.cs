namespace Kestrune.Core.Network;

// What the room service tells of the room: the join or its failure, players who come and go, a new master, a lost
// connection. Each becomes a session event or a quit request.
public sealed partial class RealtimeRoom
{
    void IRoomListener.OnJoinedRoom(Room room)
    {
        log.Low($"Joined room: {room.Name}");
        realtimeNetwork.SetSettings(ReadServerSettings(room));
        log.Low("Creating RealtimeNetworkRoom");
        arena.components.AddEnabled(new RealtimeNetworkRoom(game, arena, room.Name));
        arena.events.LocalPlayerEnteredRoom(client.LocalActor);
        realtimeNetwork.JoinedRoom(room.Name);
        realtimeNetwork.SetActiveRooms([]);
    }

    void IRoomListener.OnCreateFailed(RoomError error) => FailEntry($"Creating the room failed: {error}");

    void IRoomListener.OnJoinFailed(RoomError error) => FailEntry(
        $"{error} - Room Connection failed (return code: {(short)error})",
        mayRetry: error == RoomError.NoSuchRoom);

    void IRoomListener.OnPlayerEntered(RoomPlayer player)
    {
        log.Low($"{player.UserId} entered the room");
        if (client.IsMaster)
        {
            var ids = $"{client.Room.Properties.Text(RoomProperties.CharactersIDs)},{player.UserId}";
            client.ChangeRoom(properties: new() { [RoomProperties.CharactersIDs] = ids });
        }

        realtimeNetwork.OtherJoinedRoom(player.UserId);
    }

    // Told also where the match goes on alone: that is where the bots are driven, and what the player had begun there,
    // such as a climb, must be let go of.
    void IRoomListener.OnPlayerLeft(RoomPlayer player)
    {
        log.Low($"{player.UserId} left the room");
        realtimeNetwork.OtherLeftRoom(player.UserId);
    }

    void IRoomListener.OnMasterChanged(RoomPlayer master)
    {
        if (playsOnAlone)
            return;
        log.Low($"{master.UserId} is the new master");
        QuitWithoutMaster(ArenaQuitReason.MasterClientSwitched);
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        if (game.isHeadlessClient && cause != DisconnectCause.ByClient)
        {
            // Its players are out of reach with the service, and so is the backend that the match is reported to:
            // played on alone, the match would end in a report that never arrives, and the process would never end.
            // Once the results have gone out, though, the match has been hosted, and only the wait after it is cut; it
            // still fails if the backend never had them.
            softWarning($"Disconnected from the room service: {cause}");
            var results = arena.components.GetOptional<MatchResultCommunicationHandler>();
            game.Quit(
                results is not { hasSharedResults: true } ? nameof(ArenaQuitReason.RoomServiceDisconnected)
                : results.finalReportFailed ? HeadlessAutoStarter.AUTO_START_FAILED + MatchFlow.ReportFailed
                : MatchFlow.HeadlessAutoQuit);
            return;
        }

        if (TryContinueOffline())
            return;
        log.Low("Disconnected");
        if (cause != DisconnectCause.ByClient)
            softWarning($"Disconnected from the room service: {cause}");
        arena.components.Remove<RealtimeNetworkRoom>();
        if (arena.match.roundState == RoundState.Ongoing)
            QuitWithoutMaster(ArenaQuitReason.RoomServiceDisconnected);
        else
            requestMonitor.NotifyRequestError(RemoteRequestMonitor.Untracked, "");
    }

    void IRoomListener.OnLeftRoom()
    {
        if (TryContinueOffline())
            return;
        log.Low("Left the room");
        realtimeNetwork.LeftRoom();
        client.Disconnect();
    }

    /// <summary>
    /// A match that is ending already waits for the results that the master was to send, and they will not come now:
    /// this peer makes its own, as it does when the master is lost in play.
    /// </summary>
    private void QuitWithoutMaster(ArenaQuitReason reason)
    {
        if (arena.quitting)
            arena.components.Get<MatchResultCommunicationHandler>().MakeResultsUnlessReceived(reason);
        else
            arena.RequestQuit(reason);
    }

    private bool TryContinueOffline()
    {
        if (playsOnAlone)
            client.GoOffline();
        return playsOnAlone;
    }

    private RealtimeServerSettings ReadServerSettings(Room room)
    {
        // Only the direct transport reads these, so a room without them can still be played in.
        var json = room.Properties.Text(RoomProperties.ServerSettings);
        var server = (json is null ? null : game.serialization.Deserialize<RealtimeServerSettings?>(json))
            ?? RealtimeServerSettings.GetDefault();
        return client.IsMaster ? server with { address = NetworkUtilities.GetLocalIPAddress() } : server;
    }
}
