/*
 * Checks how long the join task goes on trying while its room does not exist. The constructor
 * starts the task and hangs its Update on onUpdate, so playing time drives the tries. One test
 * then has a master create the room late, the other never has it created.
 */
namespace Kestrune.Client.Tests;

public sealed class JoinGameRoomTaskTests : SharedRoomTest
{
    private readonly JoinGameRoomTask _task;

    public JoinGameRoomTaskTests()
    {
        AddPlayerData();
        Add(Game.realtimeNetwork);
        Add(new RemoteRequestMonitor(Game));
        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.components.GetOptional<RealtimeRoom>()!.MustEnable();
        Game.localPlayerSessionParameters.roomName = RoomName;
        _task = new JoinGameRoomTask(Game, null);
        _task.Start(0);
        Game.events.onUpdate += _task.Update;
    }

    [Fact]
    public void It_tries_every_second_until_the_master_has_created_the_room()
    {
        Play(3.5f);
        // Tries at 0, 1, 2 and 3 seconds make four warnings within 3.5 seconds.
        Assert.Equal(4, TakeWarnings().Count(warning => warning.Contains("32758")));

        var master = new RoomClient(RoomSystem.Current.OpenLink, Time, logException) { Settings = Host.Settings };
        Game.events.onUpdate += master.Dispatch;
        master.Connect();
        PlayUntil(() => master.IsReadyForRooms);
        master.CreateRoom(RoomName, new RoomOptions());
        // The next try is at most a second away, so 1.5 seconds are enough.
        PlayUntil(() => _task.state == TaskState.Done, seconds: 1.5f);
        // The master came first and is actor 1.
        Assert.Equal(2, Host.LocalActor);
    }

    [Fact]
    public void It_gives_up_after_two_minutes()
    {
        // This stops a second short of the two minutes; the 3 seconds below leave some room for
        // the end.
        Play(119);
        Assert.Equal(TaskState.Running, _task.state);

        PlayUntil(() => _task.state == TaskState.Failed, seconds: 3);
        Assert.Contains("Joining the room failed", Assert.Single(TakeErrors()));
        Assert.True(Arena.quitting);
    }
}
