/*
 * Checks the shrinking circle from its generated course and its wire format to its behaviour in
 * running matches. Some tests play as the master, which runs the course itself; others play as a
 * guest that is fed the master's calls and may then be made master midway. Each takeover test
 * follows a timeline: Play advances the seconds, and nodesBegun, which counts the opening hang
 * too, shows how far the course has come. The course steps must be set before the match begins or
 * the node calls arrive.
 */
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeDuels;

namespace Kestrune.Client.Tests;

public sealed class CircleOfDeathTests : ModeTest
{
    [Fact]
    public void Each_shrink_ends_inside_the_last_and_around_the_end_point()
    {
        var end = new Vector3(7, 0, -9);
        Course.steps = [Shrink(50, 30), Hang(45, 10), Shrink(20, 20)];
        for (var draw = 0; draw < 50; draw++)
        {
            // Three steps give four nodes, because an opening node of radius 100000 comes first;
            // the last shrink is therefore at index 3. The course is generated repeatedly since
            // its positions may differ from draw to draw.
            var nodes = CircleOfDeathCourse.Generate(Course, end);
            var last = Assert.IsType<CircleOfDeathShrinkArgs>(nodes[3]);
            Assert.Equal([100000, 50, 45, 20], nodes.Select(node => node.radius));
            // The last shrink starts from the hang's radius of 45 but from the first shrink's
            // centre, as a hang does not move the circle.
            Assert.Equal((45, nodes[1].position), (last.fromRadius, last.fromPosition));
            // A distance of at most 20 from the last centre keeps the end point inside the final
            // circle of radius 20.
            Assert.InRange(Vector3.Distance(end, last.position), 0, 20.001f);
            Assert.InRange(Vector3.Distance(last.fromPosition, last.position), 0, 30.001f);
        }

        // A Move among the designed steps is refused, though the repeating final steps may hold
        // one.
        Course.steps = [new() { stepType = CircleOfDeathNodeType.Move }];
        Assert.Throws<InvalidOperationException>(() => CircleOfDeathCourse.Generate(Course, end));
    }

    [Fact]
    public void Nodes_travel_in_their_own_order()
    {
        // These are little-endian single-precision floats: 1 is 0x3F800000, so its bytes read
        // 0000803F. A position is three of them, in the order x, y, z.
        const string One = "0000803F", Two = "00000040", Four = "00008040", Zero = "00000000";
        const string Place = One + Zero + Two;
        var place = new SimpleVector3(1, 0, 2);
        Check(new CircleOfDeathHangArgs { hangTime = 1, radius = 2, damagePerSecond = 4, position = place },
            One + Two + Four + Place);
        Check(
            new CircleOfDeathMoveArgs { radius = 1, damagePerSecond = 2, speed = 4, fromPosition = place },
            One + Two + Four + Zero + Zero + Zero + Place);
        // The end time travels as eight bytes, lowest first, between the position and the starting
        // radius; the unset starting position closes the message as zeros.
        Check(
            new CircleOfDeathShrinkArgs
            {
                radius = 1,
                duration = 2,
                damagePerSecond = 4,
                position = place,
                predictedTimeTicks = 9,
                fromRadius = 2,
            },
            One + Two + Four + Place + "0900000000000000" + Two + Zero + Zero + Zero);

        static void Check<T>(T node, string hex) where T : ICircleOfDeathNode, new()
        {
            var (bytes, copy) = (BytesOf(node), new T());
            copy.Deserialize(new VeskReader(bytes, bytes.Length));
            // Writing the copy out again shows that reading takes the fields in the order in which
            // they were written.
            Assert.Equal((hex, hex), (Convert.ToHexString(bytes), Convert.ToHexString(BytesOf(copy))));
        }
    }

    [Fact]
    public void Only_those_beyond_the_edge_are_hurt_and_only_the_master_moves_it()
    {
        Course.steps = [Hang(5, 60, damage: 7.9f)];
        var heroes = Begin("BattleRoyale", new BattleRoyale(Game, Arena), heroes: 3);
        Play(3);
        ReceiveFromStranger("RPC_STOP_COD", []);
        // Health is taken after the stranger's stop call, so the loss below also proves that the
        // circle kept running.
        var before = heroes[2].health.hitPoints;
        Play(2);

        // Two seconds cost 14 points: 7.9 damage is cut to 7 a tick, for two ticks. Rounding would
        // have given 16.
        Assert.Equal([100, 100, before - 14], heroes.Select(hero => hero.health.hitPoints));
        // The buffer is added to the distance: 3 + 2 just meets the radius of 5 and counts as
        // inside, while 3.1 + 2 does not. The height of 9 plays no part.
        Assert.True(Arena.components.Get<PlayableArea>().IsPointValid(new(new Vector3(3, 9, 0), bufferSpace: 2)));
        Assert.False(Arena.components.Get<PlayableArea>().IsPointValid(new(new Vector3(3.1f, 0, 0), bufferSpace: 2)));
    }

    [Fact]
    public void A_shrink_keeps_time_with_a_master_whose_clock_is_off()
    {
        var masterNow = Clock.UtcNow.AddSeconds(-30);
        // The start call carries the master's time, from which its clock's offset can be told.
        // Without it, an end at the master's now plus 10 would lie 20 seconds in the past here.
        Arena.events.SendRPC("RPCStartMatch", writer => writer.WriteLong(masterNow.Ticks));
        var shrink = new CircleOfDeathShrinkArgs
        {
            fromRadius = 40,
            radius = 20,
            duration = 10,
            predictedTimeTicks = masterNow.AddSeconds(10).Ticks,
        };
        Arena.events.SendRPC("RPC_START_SHRINKING_COD", shrink.Serialize);
        Play(5);
        // Five of the ten seconds have gone, so the radius is halfway from 40 to 20.
        Assert.Equal(30, Circle.currentRadius, 0.3f);
    }

    /// <summary>
    /// Neither value is a valid DateTime tick count, and building a date straight from one would
    /// throw. Both the receiving code and ToString have to cope.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(-1)]
    public void A_shrink_whose_end_lies_off_the_calendar_is_still_taken(long ticks)
    {
        var shrink = new CircleOfDeathShrinkArgs { fromRadius = 40, radius = 20, duration = 10 };
        shrink.predictedTimeTicks = ticks;
        Arena.events.SendRPC("RPC_START_SHRINKING_COD", shrink.Serialize);
        Play(1);
        Assert.Equal(CircleOfDeathNodeType.Shrink, Circle.currentNodeType);
        Assert.Contains("PredictedTime=", shrink.ToString());
    }

    // A guest's circle, driven by the master's calls, which starts with the opening hang.
    private void BeginAsAGuestThatHearsTheOpeningHang(float hangTime)
    {
        Game.SetIsMasterClientFunc(() => false);
        // This comes before Begin, so that the mode starts without a host on this peer and the
        // circle moves only by the calls it receives.
        Arena.components.Remove<MasterCircleOfDeath>();
        Begin("BattleRoyale", new BattleRoyale(Game, Arena), heroes: 2);
        var opening = new CircleOfDeathHangArgs { radius = RemoteCircleOfDeath.OPEN_RADIUS, hangTime = hangTime };
        Arena.events.SendRPC("RPC_START_HANGING_COD", opening.Serialize);
    }

    // The old master began the opening hang and the first shrink, and left in mid-shrink: the peer that takes its place
    // lets that shrink end when it was to, and runs the rest of the course from there.
    [Fact]
    public void A_peer_that_becomes_master_takes_the_circle_on_from_the_node_that_was_running()
    {
        Course.steps = [Shrink(50, 4), Hang(50, 2), Shrink(20, 4)];
        BeginAsAGuestThatHearsTheOpeningHang(hangTime: 1);
        Play(1);
        var shrink = new CircleOfDeathShrinkArgs
        {
            fromRadius = 60,
            radius = 50,
            duration = 4,
            predictedTimeTicks = Clock.UtcNow.AddSeconds(4).Ticks,
        };
        Arena.events.SendRPC("RPC_START_SHRINKING_COD", shrink.Serialize);
        Play(2);

        Game.SetIsMasterClientFunc(() => true);
        Play(1);
        // Four seconds in, the shrink that began at 1 runs until 5; the count stays at 2, the
        // opening hang and this shrink, so the takeover did not start it again.
        Assert.Equal((CircleOfDeathNodeType.Shrink, 2), (Circle.currentNodeType, Circle.nodesBegun));
        Play(1.5f);
        Assert.Equal((CircleOfDeathNodeType.Hang, 50), (Circle.currentNodeType, Circle.currentRadius));
        // The hang runs from 5 to 7 and the last shrink from 7 to 11. At 12 the course is over and
        // its last node stays current, with the radius at 20.
        Play(6.5f);
        Assert.Equal((CircleOfDeathNodeType.Shrink, 4), (Circle.currentNodeType, Circle.nodesBegun));
        Assert.Equal(20, Circle.currentRadius, 0.5f);
        // The earlier circle of radius 50 was centred on the origin, so one of 20 that stays
        // inside it can be off by 30 at most.
        Assert.True(Vector3.Distance(Circle.currentPosition, Vector3.Zero) <= 30);
    }

    // Taken over while the opening hang runs, the circle is still open: its first shrink closes towards the end point,
    // not anywhere inside the open circle's huge radius.
    [Fact]
    public void A_peer_that_becomes_master_in_the_opening_hang_draws_the_course_towards_the_end_point()
    {
        Course.steps = [Shrink(50, 4)];
        BeginAsAGuestThatHearsTheOpeningHang(hangTime: 3);
        Play(1);

        Game.SetIsMasterClientFunc(() => true);
        // The opening hang ends at 3 seconds, so at 4 the first shrink is running as the second
        // node.
        Play(3);
        Assert.Equal((CircleOfDeathNodeType.Shrink, 2), (Circle.currentNodeType, Circle.nodesBegun));
        Assert.InRange(Vector3.Distance(Circle.nextPosition, Vector3.Zero), 0, 50.001f);
    }

    // The old master had run the designed hang and begun the first of the repeating steps: the peer that takes its place
    // goes on with the second, and then wraps round to the first.
    [Fact]
    public void A_peer_that_becomes_master_goes_on_with_the_repeating_step_after_the_running_one()
    {
        Course.steps = [Hang(30, 1)];
        Course.repeatingFinalSteps = [Hang(20, 1), Hang(10, 5)];
        BeginAsAGuestThatHearsTheOpeningHang(hangTime: 1);
        foreach (var (radius, seconds) in new[] { (30f, 1f), (20f, 3f) })
        {
            Play(1);
            var hang = new CircleOfDeathHangArgs { radius = radius, hangTime = seconds };
            Arena.events.SendRPC("RPC_START_HANGING_COD", hang.Serialize);
        }

        Game.SetIsMasterClientFunc(() => true);
        Play(3.5f);
        // The takeover comes as the 20 hang begins, at 2 seconds, and it lasts until 5. At 5.5 the
        // fourth node, radius 10, is running; it ends at 10, so at 10.5 the fifth is back at 20.
        Assert.Equal((4, 10), (Circle.nodesBegun, Circle.nextRadius));
        Play(5);
        Assert.Equal((5, 20), (Circle.nodesBegun, Circle.nextRadius));
    }

    // A duel's round may begin in the moment that its peer becomes master, before that peer hosts the circle: the round's
    // circle starts all the same.
    [Fact]
    public void A_start_asked_of_a_new_master_before_it_hosts_the_circle_is_kept()
    {
        Course.steps = [Shrink(50, 4)];
        Game.SetIsMasterClientFunc(() => false);
        Arena.components.Remove<MasterCircleOfDeath>();
        Begin("Duels", new Duels(Game, Arena), heroes: 2);
        Play(1);
        // A guest that has heard no call has begun nothing, not even the opening hang.
        Assert.Equal(0, Circle.nodesBegun);

        Game.SetIsMasterClientFunc(() => true);
        Circle.RequestStart();
        Play(2);
        Assert.Equal((CircleOfDeathNodeType.Shrink, 2), (Circle.currentNodeType, Circle.nodesBegun));
    }

    // The master told the end of a duel's round and left before that call came back to it, which is when it stops the
    // round's circle: the peer that takes its place stops it, and the next round opens a circle of its own.
    [Fact]
    public void A_peer_that_becomes_master_after_a_duel_round_ended_stops_the_circle_left_running()
    {
        Course.steps = [Shrink(50, 4)];
        Game.SetIsMasterClientFunc(() => false);
        Arena.components.Remove<MasterCircleOfDeath>();
        var heroes = Begin("Duels", new Duels(Game, Arena), heroes: 2);
        var opening = new CircleOfDeathHangArgs { radius = RemoteCircleOfDeath.OPEN_RADIUS, hangTime = 1 };
        Arena.events.SendRPC("RPC_START_HANGING_COD", opening.Serialize);
        Play(0.5f);
        // Only the end of the round is sent, with no stop for the circle, which leaves one begun
        // node behind for the new master to find.
        Arena.events.SendRPC("RPCEndRound", new RoundResult(1, heroes[0].playerID, heroes[1].playerID).Serialize);
        Play(0.5f);
        Assert.Equal((RoundState.Ended, 1), (Arena.match.roundState, Circle.nodesBegun));

        Game.SetIsMasterClientFunc(() => true);
        Play(1);
        Assert.Equal((CircleOfDeathNodeType.Unknown, 0), (Circle.currentNodeType, Circle.nodesBegun));
        Play(6);
        // The count starts again from zero with the new round: the opening hang is one and the
        // shrink is two. The radius read is the shrink's target, not its current size.
        Assert.Equal(
            (RoundState.Ongoing, CircleOfDeathNodeType.Shrink, 2, 50f),
            (Arena.match.roundState, Circle.currentNodeType, Circle.nodesBegun, Circle.nextRadius));
    }

    // Halving from 30 never quite reaches 12.3 in single precision.
    [Fact]
    public void The_final_steps_take_turns_for_ever_and_a_stop_opens_the_circle()
    {
        Course.steps = [Hang(30, 1)];
        Course.repeatingFinalSteps = [new(CircleOfDeathNodeType.Move, 12.3f, 0, speed: 3, 0), Hang(30, 1)];
        var moves = 0;
        Circle.events.onStartMoveTo += () => moves++;
        Begin("BattleRoyale", new BattleRoyale(Game, Arena), heroes: 2);
        Play(8);
        // Fewer than three moves would mean that one got stuck short of its target; more than six,
        // that moves start over without running their course.
        Assert.InRange(moves, 3, 6);

        Circle.RequestStop();
        Play(3);
        Assert.Equal((CircleOfDeathNodeType.Unknown, 100000), (Circle.currentNodeType, Circle.currentRadius));
    }

    /// <summary>
    /// The step's arguments are type, radius, damage, speed and seconds; a hang has no speed.
    /// </summary>
    private static CircleOfDeathStepData Hang(float radius, float seconds, float damage = 0) =>
        new(CircleOfDeathNodeType.Hang, radius, damage, 0, seconds);

    private static CircleOfDeathStepData Shrink(float radius, float seconds) =>
        new(CircleOfDeathNodeType.Shrink, radius, 0, 0, seconds);
}
