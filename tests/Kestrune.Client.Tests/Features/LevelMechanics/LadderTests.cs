using Kestrune.FeatureLadder.Controller;
using Kestrune.FeatureLadder.Model;

namespace Kestrune.Client.Tests;

public sealed class LadderTests : MechanicsTest
{
    private readonly LadderController _ladder;

    public LadderTests()
    {
        Game.staticData.ladderDefinitionsByName["LADDER_01_DEFINITION"] = new() { entryAngle = 45, climbingSpeed = 2 };
        _ladder = AddLadder(viewId: 100);
    }

    [Theory]
    [InlineData(0, -1, 0, true)]
    [InlineData(0.9f, -1, 80, true)]
    [InlineData(0, -1, 100, false)]
    [InlineData(1.1f, -1, 0, false)]
    [InlineData(0, -3.1f, 0, false)]
    public void A_climb_takes_a_push_towards_the_ladder_from_in_front_of_it(float x, float z, float yaw, bool climbs) =>
        Assert.Equal(climbs, Approach(Spawn(x, 0, z), _ladder.bottom, Vector3.FromYaw(yaw)).isOnLadder);

    [Fact]
    public void A_climb_from_part_of_the_way_up_is_shorter_and_ends_at_the_exit()
    {
        var hero = Approach(Spawn(0, 1, -2), _ladder.middle!, Vector3.Forward);
        Assert.True(hero is { isOnLadder: true, isAttackDisabled: true, isMovementDisabled: true });
        Play(1.4f);
        Assert.Equal(3.83f, hero.position.Y, tolerance: 0.05f);
        Play(0.15f);
        Assert.Equal((false, false, new Vector3(0, 4, 1)), (hero.isOnLadder, hero.isMovementDisabled, hero.position));
    }

    [Fact]
    public void One_who_wants_up_waits_for_one_who_is_coming_down()
    {
        var descending = Approach(Spawn(0, 4, 1), _ladder.top!, -Vector3.Forward);
        var waiting = Approach(Spawn(0, 0, -1), _ladder.bottom, Vector3.Forward);
        Assert.Equal((true, false), (descending.isOnLadder, waiting.isOnLadder));
        Play(2.1f);
        Assert.Equal((false, true), (descending.isOnLadder, waiting.isOnLadder));
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("death")]
    [InlineData("reset")]
    [InlineData("removal")]
    public void Whatever_ends_a_climb_frees_the_ladder(string cause)
    {
        var hero = Approach(Spawn(0, 0, -1), _ladder.bottom, Vector3.Forward);
        Assert.Equal(1, _ladder.ladder.climberCount);
        Action end = cause switch
        {
            "jump" => hero.AttemptJump,
            "death" => () => Kill(hero, hero),
            "reset" => hero.Reset,
            _ => hero.components.Get<LadderClimber>().Disable,
        };
        end();
        Assert.Equal((false, 0), (hero.isOnLadder, _ladder.ladder.climberCount));
    }

    [Fact]
    public void Leaving_another_ladder_later_does_not_count_against_the_first()
    {
        var (hero, other) = (Spawn(0, 0, -1), AddLadder(viewId: 101));
        Approach(hero, _ladder.bottom, Vector3.Forward).AttemptJump();
        Move(hero, new Vector3(0, 0, -1));
        Assert.False(Approach(hero, other.bottom, Vector3.Forward).isOnLadder);

        Play(0.55f);
        Assert.Equal(1, other.ladder.climberCount);
        hero.AttemptJump();
        Assert.Equal((0, 0), (_ladder.ladder.climberCount, other.ladder.climberCount));
    }

    [Fact]
    public void There_is_no_way_down_without_a_top()
    {
        _ladder.top = null;
        Assert.False(Approach(Spawn(0, 3.5f, 1), _ladder.middle!, -Vector3.Forward).isOnLadder);
    }

    [Fact]
    public void A_climb_announced_by_a_peer_that_then_left_the_room_no_longer_blocks_the_way()
    {
        ReceiveFromStranger(LadderController.HandleRPCAddClimber, [0], networkId: 100);
        var waiting = Approach(Spawn(0, 0, -1), _ladder.bottom, Vector3.Forward);
        Assert.Equal((1, false), (_ladder.ladder.climberCount, waiting.isOnLadder));

        Game.realtimeNetwork.OtherLeftRoom("P2");
        Play(0.1f);
        Assert.Equal((1, true), (_ladder.ladder.climberCount, waiting.isOnLadder));

        // Its late word of the climb's end, or one that it never announced, counts for nothing.
        ReceiveFromStranger(LadderController.HandleRPCRemoveClimber, [0], networkId: 100);
        Assert.Equal(1, _ladder.ladder.climberCount);
    }

    // The ladder is 4 m long and climbed at 2 m/s, so no climb lasts longer than 2 s; its end may be heard 2 s late.
    [Theory]
    [InlineData(3.8f, false)]
    [InlineData(4.2f, true)]
    public void A_climb_that_a_peer_announced_and_never_ended_blocks_the_way_no_longer_than_any_climb(
        float seconds, bool climbs)
    {
        ReceiveFromStranger(LadderController.HandleRPCAddClimber, [0], networkId: 100);
        Play(seconds);
        var waiting = Approach(Spawn(0, 0, -1), _ladder.bottom, Vector3.Forward);
        Assert.Equal((1, climbs), (_ladder.ladder.climberCount, waiting.isOnLadder));
        if (!climbs)
            return;

        // Its late word of the end counts for nothing, and takes nothing from the climb that is going on.
        ReceiveFromStranger(LadderController.HandleRPCRemoveClimber, [0], networkId: 100);
        Assert.Equal((1, true), (_ladder.ladder.climberCount, _ladder.ladder.hasClimbersGoingUp));
    }

    // The first climb's end comes after it was ended as overdue and after the same peer began a second one that way.
    [Fact]
    public void The_late_end_of_an_overdue_climb_leaves_the_next_climb_of_that_peer_that_way()
    {
        ReceiveFromStranger(LadderController.HandleRPCAddClimber, [0], networkId: 100);
        Play(4.2f);
        ReceiveFromStranger(LadderController.HandleRPCAddClimber, [0], networkId: 100);
        ReceiveFromStranger(LadderController.HandleRPCRemoveClimber, [0], networkId: 100);
        var waiting = Approach(Spawn(0, 0, -1), _ladder.bottom, Vector3.Forward);
        Assert.Equal((1, false), (_ladder.ladder.climberCount, waiting.isOnLadder));

        ReceiveFromStranger(LadderController.HandleRPCRemoveClimber, [0], networkId: 100);
        Play(0.1f);
        Assert.Equal((1, true), (_ladder.ladder.climberCount, waiting.isOnLadder));
    }

    [Fact]
    public void Only_the_climbs_of_the_one_who_left_are_forgotten()
    {
        OpenRoom();
        // The stranger is actor 2, the first to be admitted.
        var (climber, other) = (Admit("P2"), Admit("P3"));
        ReceiveFromStranger(LadderController.HandleRPCAddClimber, [0], networkId: 100);
        var waiting = Approach(Spawn(0, 0, -1), _ladder.bottom, Vector3.Forward);

        foreach (var (leaver, climbs) in new[] { (other, false), (climber, true) })
        {
            var actor = leaver.LocalActor;
            leaver.LeaveRoom();
            PlayUntil(() => RoomSystem.Client.Room!.FindPlayer(actor) is null);

            // As the game's room listener tells it, once the player is off the room's list.
            Game.realtimeNetwork.OtherLeftRoom(leaver.UserId);
            Play(0.1f);
            Assert.Equal(climbs, waiting.isOnLadder);
        }
    }

    // Each call is an actor, "+" or "-" for the start or end of a climb, and "U" or "D" for up or down. Outside a
    // room, every peer is taken to have one hero.
    [Theory]
    [InlineData("2+U 2+U", 1, true, false)]
    [InlineData("2+U 2+U 2+U 2-U", 0, false, false)]
    [InlineData("2+U 2+D", 1, true, false)]
    [InlineData("2-U", 0, false, false)]
    [InlineData("2+U 2-U 2+U", 1, true, false)]
    [InlineData("2+U 3+D", 2, true, true)]
    [InlineData("2+U 3+U 2-U", 1, true, false)]
    public void A_peer_counts_for_no_more_climbs_than_its_hero_can_make(string calls, int count, bool up, bool down)
    {
        foreach (var call in calls.Split(' '))
        {
            var key = call[1] == '+' ? LadderController.HandleRPCAddClimber : LadderController.HandleRPCRemoveClimber;
            byte[] payload = [call[2] == 'U' ? (byte)1 : (byte)0];
            Arena.events.ReceiveRPC(
                key, new VeskReader(payload, 1), 100, new RpcSender(call[0] - '0', false, controlsTarget: false));
        }

        Assert.Equal((count, up, down), (_ladder.ladder.climberCount, _ladder.ladder.hasClimbersGoingUp,
            _ladder.ladder.hasClimbersGoingDown));
    }

    // Of the heroes that the match expects, those not built here yet may be the stranger's bots, climbing already.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    public void A_peer_counts_a_climb_for_each_hero_that_it_simulates(int expectedHeroes, int counted)
    {
        Arena.definition.totalPlayers = expectedHeroes;
        OpenRoom();
        Admit("P2");
        // Made by actor 2, the stranger, and so simulated by it.
        Spawn(x: 10, isLocal: false, viewId: 20_001);
        Spawn(x: 20, isLocal: false, viewId: 20_002);

        for (var i = 0; i < 5; i++)
            ReceiveFromStranger(LadderController.HandleRPCAddClimber, [1], networkId: 100);
        Assert.Equal(counted, _ladder.ladder.climberCount);
    }

    private void OpenRoom()
    {
        RoomSystem.Client.Connect();
        PlayUntil(() => RoomSystem.Client.IsReadyForRooms);
        RoomSystem.Client.CreateRoom("Ladders", new RoomOptions());
        PlayUntil(() => RoomSystem.Client.IsInRoom);
    }

    private RoomClient Admit(string userId)
    {
        var guest = new RoomClient(RoomSystem.Current.OpenLink, Time, logException)
        {
            Settings = RoomSystem.Client.Settings,
            Credentials = new Credentials(userId),
        };
        Game.events.onUpdate += guest.Dispatch;
        guest.Connect();
        PlayUntil(() => guest.IsReadyForRooms);
        guest.JoinRoom("Ladders");
        PlayUntil(() => guest.IsInRoom);
        return guest;
    }

    [Fact]
    public void A_climber_handed_over_in_mid_climb_is_seen_to_let_go()
    {
        var hero = Spawn(0, 1, 0, isLocal: false);
        var climber = hero.components.Get<LadderClimber>();
        var letGo = new List<bool>();
        climber.onLeaveLadder += (isGoingUp, _) => letGo.Add(isGoingUp);
        Arena.events.ReceiveRPC(
            LadderClimber.ON_CLIMB_LADDER, new VeskReader([0, 1], 2), hero.viewID, new RpcSender(2, false, true));

        hero.LocalChanged(true);
        hero.LocalChanged(false);
        Assert.Equal([true], letGo);
        Assert.False(hero.isOnLadder);
    }

    private LadderController AddLadder(int viewId)
    {
        var ladder = new LadderController();
        Place(new NetworkView { viewID = viewId, streamMode = StreamMode.Off }).Containing(
            new SceneObject().With(new ColliderToParentNotifier(), out ladder.bottom).Bind(out ladder._fromPoint),
            new SceneObject().With(ladder.top = new()).At(0, 4, 0).Bind(out ladder._toPoint),
            new SceneObject().With(ladder.middle = new()),
            new SceneObject().At(0, 4, 1).Bind(out ladder._primaryExitPoint),
            ladder._reverseExitPoint = new SceneObject().At(0, 0, -1)).With(ladder);
        return ladder;
    }

    private Character Approach(Character hero, ColliderToParentNotifier trigger, Vector3 push)
    {
        hero.input.UpdateMovement(push, isPressingMovementButton: true);
        trigger.OnTriggerEnter(BodyOf(hero));
        Step(2);
        return hero;
    }
}
