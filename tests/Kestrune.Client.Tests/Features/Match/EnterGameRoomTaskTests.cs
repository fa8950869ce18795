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

    [Theory]
    [InlineData(false, "", "Joining room `` failed")]
    [InlineData(true, RoomName, "Creating the room failed")]
    public void A_room_that_cannot_be_entered_ends_the_match_as_a_failed_join(
        bool isCreating, string roomName, string warning)
    {
        var other = new RoomClient(RoomSystem.Current.OpenLink, Time, logException) { Settings = Host.Settings };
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
        Assert.Equal((1, true), (_joinFailures, Arena.quitting));
        Assert.False(Host.IsInRoom);
    }
}
