/*
 * Checks how a match ends when its room cannot be entered, and what the menu then tells the
 * player. The constructor adds the player data and network parts, swaps RealtimeNetworkRoom for an
 * enabled RealtimeRoom and counts failed joins. In each test a second RoomClient creates RoomName
 * first; then a create or join task is started by hand and driven by onUpdate.
 */
namespace Kestrune.Client.Tests;

public sealed class EnterGameRoomTaskTests : SharedRoomTest
{
    private int _joinFailures;

    public EnterGameRoomTaskTests()
    {
        AddPlayerData();
        Add(Game.realtimeNetwork);
        Add(new RemoteRequestMonitor(Game));
        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.components.GetOptional<RealtimeRoom>()!.MustEnable();
        Game.events.onRoomJoinFailed += () => _joinFailures++;
    }

    /// <summary>
    /// The first row joins with an empty room name; the second creates RoomName, which the other
    /// client already holds.
    /// </summary>
    [Theory]
    [InlineData(false, "", "Joining room `` failed")]
    [InlineData(true, RoomName, "Creating the room failed")]
    public void A_room_that_cannot_be_entered_ends_the_match_as_a_failed_join(
        bool isCreating, string roomName, string warning)
    {
        var other = new RoomClient(RoomSystem.Current.OpenLink, Time, logException) { Settings = Host.Settings };
        // The other client gets on only when it is dispatched, so without this the wait for
        // IsReadyForRooms would run out.
        Game.events.onUpdate += other.Dispatch;
        other.Connect();
        PlayUntil(() => other.IsReadyForRooms);
        other.CreateRoom(RoomName, new RoomOptions());
        Step(2);

        Game.localPlayerSessionParameters.roomName = roomName;
        TaskFlowTask task = isCreating ? new CreateGameRoomTask(Game, null) : new JoinGameRoomTask(Game, null);
        task.Start(0);
        Game.events.onUpdate += task.Update;
        Step(5);

        Assert.Contains(warning, Assert.Single(TakeWarnings()));
        // The failure is told once, and the arena quits although the host was never in a room.
        Assert.Equal((1, true), (_joinFailures, Arena.quitting));
        Assert.False(Host.IsInRoom);
    }

    // The menu's word on a match that was never entered tells a room that turned the player away from a request that
    // could not be sent at all, the room service being lost.
    [Theory]
    [InlineData(false, MatchFlow.JoinFailedHint)]
    [InlineData(true, MatchFlow.JoinFailedOfflineHint)]
    public void The_menu_tells_a_room_that_refused_from_a_room_service_that_was_lost(bool isLost, string hint)
    {
        List<(string, string?)> toasts = [];
        Game.events.onShowToastyMessage.Subscribe((_, message, subMessage, _) => toasts.Add((message, subMessage)));
        Game.SetIsMasterClientFunc(() => false);
        Arena.hostsBots = false;
        var other = new RoomClient(RoomSystem.Current.OpenLink, Time, logException) { Settings = Host.Settings };
        Game.events.onUpdate += other.Dispatch;
        other.Connect();
        PlayUntil(() => other.IsReadyForRooms);
        other.CreateRoom(RoomName, new RoomOptions());
        PlayUntil(() => other.IsInRoom);
        // The room stays but is closed, so the join is turned down by a room that exists. Only a
        // client inside the room can close it, hence the wait for IsInRoom.
        other.ChangeRoom(isOpen: false);
        Step(2);
        if (isLost)
        {
            // Without a connection the join request cannot be sent. The quit reason below is
            // RoomJoinFailed in both rows, so the hint has to come from something else than that
            // reason.
            Host.Disconnect();
            Step(2);
        }

        Game.localPlayerSessionParameters.roomName = RoomName;
        var task = new JoinGameRoomTask(Game, null);
        task.Start(0);
        Game.events.onUpdate += task.Update;
        Step(5);
        // The failed join is expected to warn; the warnings are taken unread, as the toast is what
        // counts here.
        TakeWarnings();
        var result = new ClientMatchEndData
        {
            arenaCodeName = "Test",
            arenaQuitReason = ArenaQuitReason.RoomJoinFailed,
        };
        Add(new PostMatchResult(Game, result, new PostMatchDeferredData(Game, Arena).levels));
        // The result has to be in the game by now. This call leaves the word and ShowMenuMessage
        // shows it, so their order matters.
        Game.components.Get<MatchFlow>(mustBeEnable: false)!.LeaveWordForMenu();
        Game.ShowMenuMessage();

        Assert.Equal([(MatchFlow.JoinFailed, hint)], toasts);
    }
}
