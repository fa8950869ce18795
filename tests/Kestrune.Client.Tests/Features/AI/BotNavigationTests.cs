/*
 * Walks one bot through small arenas built for each test and checks how its paths are planned,
 * followed, kept and dropped, and how the baked direction table is read. A usual test lays its
 * obstacles, calls Start to begin the game and embody the bot, then Go to ask for a path, and only
 * then lets game time run with Play or PlayUntil before looking at position or isPathing.
 * Obstacles come before Start throughout. The last two tests need no bot: they begin the game
 * alone and question the table directly.
 */
using Kestrune.Content.Bots;
using Kestrune.Content.Kit;
using Kestrune.FeatureNavigation.Controller;

namespace Kestrune.Client.Tests;

public sealed class BotNavigationTests : BotTest
{
    private static readonly Vector3 South = new(0, 0, -10);
    private static readonly Vector3 North = new(0, 0, 10);

    /// <summary>
    /// Null until Start or the patroller test embodies a bot, so the Navigation property cannot be
    /// read before that.
    /// </summary>
    private Character _bot = null!;

    /// <summary>
    /// The property shares its type's name, so static and constant members can still be reached as
    /// Navigation.X before any bot exists; the jump interval and GetTurnSpeedNow are used that way.
    /// </summary>
    private Navigation Navigation => _bot.components.Get<Navigation>();

    [Fact]
    public void A_bot_walks_round_a_wall_and_stops_at_its_destination()
    {
        // Centre and size put the wall from x -6 to 6 across the straight line from South to
        // North, with open ground beyond both ends.
        Block(Vector3.Up, new Vector3(12, 6, 1));
        Start(South);

        Assert.True(Go(North));
        PlayUntil(() => !Navigation.isPathing);
        // A further second shows that the bot stays put after its path ends, where a single look
        // could catch it still in range but moving.
        Play(1);

        Assert.InRange(Vector3.Distance(_bot.position, North), 0, 1);
        Assert.False(_bot.input.hasMovement);
    }

    // A bot in a fight fumbles its stick, and it pauses now and then all the same; after a pause it walks on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_whose_walking_is_switched_off_stands_still(bool fighting)
    {
        Start(South);
        Go(North);
        Play(1);
        Navigation.SetControlMistakesActive(fighting);

        Navigation.movementEnabled = false;
        // The bot is given 0.2 seconds to lose its speed before its place is noted; measured at
        // once, its run-out would count as walking.
        Play(0.2f);
        var stopped = _bot.position;
        Play(0.5f);

        Assert.InRange(Vector3.Distance(_bot.position, stopped), 0, 0.05f);
        Assert.False(_bot.input.hasMovement);

        Navigation.movementEnabled = true;
        // No new path is asked for. Had the switch dropped the old one, isPathing would be false
        // at once and the distance check below would fail.
        PlayUntil(() => !Navigation.isPathing);
        Assert.InRange(Vector3.Distance(_bot.position, North), 0, 1);
    }

    // A bot given to hopping for fun hops on its way, and not once its brain is switched off, though its path is kept.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bot_whose_brain_is_switched_off_does_not_hop_for_fun(bool switchedOff, bool hops)
    {
        Profile.averageRandomJumpIntervalSecs = Navigation.SOMETIMES_JUMP_TIMER_INTERVAL;
        Start(South);
        var jumps = 0;
        _bot.jump.onJump += () => jumps++;
        Assert.True(Go(North));
        // Switched off only after Go has succeeded, so that there is a path to keep.
        Game.components.Get<DebugSettings>().disableBotBrain = switchedOff;

        Play(1);

        Assert.Equal(hops, jumps > 0);
        Assert.True(Navigation.isPathing);
    }

    // Too close abeam to turn in to at full pace, the end of a path would be circled for as long as nothing changes.
    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    public void A_bot_that_runs_past_the_end_of_its_path_turns_in_to_it(float aside)
    {
        (Profile.turnableAngleAvg, Profile.turnableAngleRange) = (300, 0);
        Start(South);
        // The goal is 40 m away, so after two seconds the bot is still running forward when the
        // next goal is put beside it.
        Go(North * 3);
        Play(2);

        Assert.True(Go(_bot.position + Vector3.Right * aside));
        // No assertion follows: the three-second limit carries the check, since a circling bot
        // would never end its path.
        PlayUntil(() => !Navigation.isPathing, seconds: 3);
    }

    [Fact]
    public void An_unreachable_place_becomes_a_black_spot_unless_getting_near_will_do()
    {
        // The wall reaches from x -40 to 40, past the mesh on both sides, so there is no way
        // round.
        Block(Vector3.Up, new Vector3(80, 6, 1));
        Start(South);

        Assert.False(Go(North));
        // The failed request itself marks the spot. Points 1.9 m and 2.1 m from North fall on
        // either side of its radius.
        Assert.False(Knowledge.blackSpots.IsPositionValid(North with { X = 1.9f }, alreadyOnNavMesh: true));
        Assert.True(Knowledge.blackSpots.IsPositionValid(North with { X = 2.1f }, alreadyOnNavMesh: true));
        // The same goal is accepted although it is now a black spot, because ignoreInaccessibility
        // settles for getting near.
        Assert.True(Navigation.MoveUsingPathfinding(North, 0, false, ignoreInaccessibility: true));
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(2.9f, 0)]
    [InlineData(3.1f, 1)]
    public void A_path_is_planned_again_only_when_its_destination_has_moved_far(float moved, int plans)
    {
        Start(South);
        Go(North);
        var planned = 0;
        // Subscribed after the first Go, so that only planning caused by the second request is
        // counted.
        Navigation.onDestinationChanged += _ => planned++;

        // North has x 0, so the new goal lies exactly the given distance from the old one: 2.9 m
        // is within the range of 3 and keeps the plan, 3.1 m is not.
        Navigation.MoveUsingPathfinding(North with { X = moved }, repathRange: 3, false, false);

        Assert.Equal(plans, planned);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(21, true)]
    public void A_wall_raised_nearby_drops_the_path(float distance, bool keepsPath)
    {
        Start(South);
        Go(North);
        // The change is reported straight to the side of the bot, so the distance to it and to the
        // nearest point of its path are the same; the limit lies between 19 m and 21 m.
        Arena.events.onNavigationConditionsModified.Invoke(South with { X = distance });
        Assert.Equal(keepsPath, Navigation.isPathing);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void A_bot_that_is_thrown_far_off_its_path_loses_it(float aside, bool keepsPath)
    {
        Start(South);
        Go(North);
        // The path runs along x 0, so the landing is exactly this far from it. The short play
        // after it lets navigation notice without giving the bot time to walk back.
        _bot.PerformTeleport(new Vector3(aside, 0, 0));
        Play(0.12f);
        Assert.Equal(keepsPath, Navigation.isPathing);
    }

    [Fact]
    public void A_bot_thrown_beyond_the_edge_of_the_mesh_loses_its_path_though_it_is_near()
    {
        // The mesh ends about 29 m out, more than the 5 m within which the bot's place is looked for on it.
        var (edge, landing) = (new Vector3(26, 0, 0), new Vector3(35.5f, 0, 0));
        Start(South + edge);
        Go(North + edge);
        // The landing is 9.5 m from the path at x 26, a distance that would not by itself lose it,
        // but about 6.5 m outside the mesh.
        _bot.PerformTeleport(landing);
        Play(0.12f);
        Assert.False(Navigation.isPathing);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_bot_set_down_above_its_path_keeps_it_unless_a_railing_stands_between(bool onBridge, bool keepsPath)
    {
        // A hop over the railing lands on the deck, above the bank where the path runs; a ledge has nothing in the way.
        var (besideBridge, landing) = (new Vector3(3, 0, 0), new Vector3(0.9f, 0.12f, 0));
        // Both decks are 3.2 m wide and 0.12 m high, and the landing at x 0.9 is 2.1 m from the
        // path at x 3 in either case, so the railing is what decides.
        if (onBridge)
            new Props(Biome.Frost).Bridge(12, width: 3.2f).At(0, 0.12f, 0).Place();
        else
            Block(new Vector3(0, 0.06f, 0), new Vector3(3.2f, 0.12f, 12));
        Start(South + besideBridge);
        Go(North + besideBridge);

        _bot.PerformTeleport(landing);
        Play(0.5f);
        Assert.Equal(keepsPath, Navigation.isPathing);

        // Whichever way the first path went, a new one must still bring the bot down from the
        // deck. Height is left out of the final distance.
        Assert.True(Go(North + besideBridge));
        PlayUntil(() => !Navigation.isPathing, seconds: 10);
        Assert.InRange(Vector3.Distance(_bot.position.Flat, North + besideBridge), 0, 1);
    }

    [Fact]
    public void A_bot_that_brushes_a_stack_of_crates_heads_round_it_for_the_far_side()
    {
        // As an arena has them, with the bot where a fight left it, just off the mesh, and a token behind the corner.
        var props = new Props(Biome.Meadow);
        new SceneObject("Supplies")
            .Containing(
                props.Crate(1.4f), props.Crate().At(1.25f, 0, -0.2f).Turned(14), props.Barrel().At(-1.2f, 0, 0.2f))
            .Turned(-60).Place();
        var token = new Vector3(1.77f, 0, -0.29f);
        Start(new Vector3(1.74f, 0, 1.46f));

        Assert.True(Go(token));
        // The token is only 1.75 m away, so a first leg leading straight at it would run into the
        // crates; the first corner must be in free reach from where the bot stands.
        Assert.False(NavigationQueries.IsBlocked(_bot.position, Navigation.GetRemainingPath()[0]));
        PlayUntil(() => !Navigation.isPathing, seconds: 5);

        Assert.InRange(Vector3.Distance(_bot.position.Flat, token), 0, BotPath.ARRIVAL_DIST_PATH_END + 0.1f);
    }

    [Fact]
    public void A_bot_jumps_the_gap_that_its_path_crosses()
    {
        var top = Vector3.Up * 4;
        // The two blocks end at z -1.5 and 1.5 with their tops at 4 m, leaving a gap of 3 m joined
        // only by the link. A bot that fell would end 4 m too low and fail the last check.
        Block(new Vector3(0, 2, -8), new Vector3(10, 4, 13));
        Block(new Vector3(0, 2, 8), new Vector3(10, 4, 13));
        JumpLinks.Gap(top with { Z = -1.5f }, top with { Z = 1.5f }).Place();
        Start(South + top);

        Assert.True(Go(North + top));
        PlayUntil(() => !Navigation.isPathing);

        Assert.InRange(Vector3.Distance(_bot.position, North + top), 0, 1.5f);
    }

    [Fact]
    public void A_bot_vaults_a_fence_that_its_path_crosses()
    {
        Block(Vector3.Up * 0.5f, new Vector3(80, 1, 0.25f));
        JumpLinks.Hop(new Vector3(0, 0, -1.3f), new Vector3(0, 0, 1.3f)).Place();
        // From x 4 the straight line to North meets the fence at x 2, so the bot has to bend
        // towards the hop at x 0.
        Start(South with { X = 4 });

        Assert.True(Go(North));
        PlayUntil(() => !Navigation.isPathing);

        Assert.InRange(Vector3.Distance(_bot.position, North), 0, 1.5f);
    }

    [Fact]
    public void A_narrow_place_steadies_a_bot_until_it_leaves()
    {
        Place(
            new BoxCollider { IsTrigger = true, Size = new Vector3(6) },
            new FineNavigationController { _precisionLevel = FineNavigationPrecisionLevel.NeverFallOff });
        Start(South);
        Go(North);

        // Two readings are needed: one halfway, while the trigger holds the bot, and one at the
        // end, to show that the usual 720 comes back on leaving.
        PlayUntil(() => _bot.position.Z > 0);
        Assert.Equal(1000, Navigation.turnableAnglePerSec);
        PlayUntil(() => !Navigation.isPathing);
        Assert.Equal(720, Navigation.turnableAnglePerSec);
    }

    [Fact]
    public void A_patroller_goes_round_its_waypoints()
    {
        Profile.waypoints = [South, North, North with { X = 10 }];
        Profile.customBootstrapName = nameof(ResourceNames.AIPatrollerBootstrap);
        Begin();
        _bot = EmbodyBot(Vector3.Zero, parameters => parameters.isPlayer = false);

        // South is asked for again at the end, which proves that the round starts over after the
        // last waypoint.
        foreach (var waypoint in Profile.waypoints.Append(South))
            PlayUntil(() => Vector3.Distance(_bot.position, waypoint) < 2.5f);
        Assert.False(_bot.components.ComponentExists<BotBehaviour>());
    }

    /// <summary>
    /// With a full rate of 300, a turn of 0 degrees gets a tenth of it, 30, and a half turn gets it
    /// all. The rise is not linear: 90 degrees gives 30 + 270 × 0.75 = 232.5, where a straight line
    /// would give 165.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(90, 232.5f)]
    [InlineData(180, 300)]
    public void Small_corrections_are_made_slowly(float angle, float rate) =>
        Assert.Equal(rate, Navigation.GetTurnSpeedNow(300, Vector3.Forward, Vector3.FromYaw(angle)), 0.1f);

    [Fact]
    public void A_baked_table_points_round_a_wall_where_an_empty_one_points_through_it()
    {
        // The wall spans x -35 to 15, so the only way round is at x 15. Two legs of about 18 m
        // make some 36 m, and the first leg sets out at about 56 degrees, which is where the
        // ranges below come from.
        Block(new Vector3(-10, 1, 0), new Vector3(50, 6, 1));
        Begin();
        var controller = new NavMeshBakedDataController();
        // The corners average to zero, so one triangle is centred on South and the other on North.
        Vector3[] corners = [Vector3.Left, Vector3.Right, Vector3.Zero];
        controller.SetMesh(
            ([.. corners.Select(c => c + South), .. corners.Select(c => c + North)], [0, 1, 2, 3, 4, 5]));
        controller.PrecalculateDistancesAndDirections();
        Place(controller);

        // Three elements are stored for each ordered pair of the two triangles.
        Assert.Equal(2 * 2 * 3, controller._bakedBinaryData!.Length);
        Assert.InRange(controller.TestLoadData()![1].distance, 34, 39);
        Assert.InRange(Arena.components.Get<NavigationBake>().GetPathDirectionEstimate(South, North).Yaw, 55, 65);
        Assert.Equal(
            Vector3.Forward, new NavigationBake(Game, Arena, null, 0, [], []).GetPathDirectionEstimate(South, North));
    }

    [Fact]
    public void A_lookup_in_the_baked_table_takes_the_nearest_usable_triangle()
    {
        // Three triangles in a row along x; the middle one is marked unusable on its diagonal.
        Begin();
        Vector3[] corners = [Vector3.Zero, new(1, 0, 0), new(0, 0, 1)];
        var vertices = Enumerable.Range(0, 3).SelectMany(t => corners.Select(c => c + new Vector3(5 * t, 0, 0)));
        // The table is three by three, row by row, so cells 0, 4 and 8 are the diagonal, where
        // each triangle meets itself.
        var cells = new NavigationBakeCell[9];
        cells[4].SetDistance(float.PositiveInfinity);
        var bake = new NavigationBake(Game, Arena, cells, 3, [.. vertices], [.. Enumerable.Range(0, 9)]);

        Assert.Equal(0, bake.GetClosest(new Vector3(-3, 0, 0)));
        // The point lies on the middle triangle, but that one is passed over; the first ends 4 m
        // away and the last begins 5 m away, so the first wins.
        Assert.Equal(0, bake.GetClosest(new Vector3(5, 0, 0)));
        Assert.Equal(2, bake.GetClosest(new Vector3(7, 0, 0)));
        // The array is changed after the bake was built, so the answer of -1 also depends on the
        // bake reading this same array.
        cells[0].SetDistance(float.PositiveInfinity);
        cells[8].SetDistance(float.PositiveInfinity);
        Assert.Equal(-1, bake.GetClosest(new Vector3(5, 0, 0)));
    }

    private void Start(Vector3 position)
    {
        Begin();
        _bot = EmbodyBot(position);
    }

    /// <summary>
    /// The repath range of 1 cm makes practically any new destination plan afresh; the result tells
    /// whether a path was found.
    /// </summary>
    private bool Go(Vector3 destination) => Navigation.MoveUsingPathfinding(destination, 0.01f, false, false);
}
