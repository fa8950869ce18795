/*
 * Builds small scenes of floors, walls, ramps and terrain, bakes a navigation mesh over them and
 * checks the paths, rays and nearest points found on it. Most tests place their scenery first,
 * call Bake, and then search with Find, which fills the shared _path and returns its status.
 * Corners and length in an assertion thus belong to the latest search. Links, obstacles and
 * surfaces are also changed after baking, to show that the current map follows without another
 * bake.
 */
using System.Runtime.CompilerServices;
using static Kestrune.Engine.Tests.Physics.Scenery;

namespace Kestrune.Engine.Tests.Navigation;

public sealed class NavigationTests : WorldTest
{
    private static readonly Vector3 South = new(0, 0, -10);
    private static readonly Vector3 North = new(0, 0, 10);

    /// <summary>
    /// Reused by the searches of a test, each of which overwrites it.
    /// </summary>
    private readonly NavigationPath _path = new();

    private static NavigationMap Map => NavigationMap.Current;

    [Fact]
    public void A_scene_is_baked_as_it_opens_and_takes_its_mesh_with_it()
    {
        World.Library.AddScene("Yard", yard => yard.Add(
            new SceneObject().With(new NavigationSurface()),
            new SceneObject().At(0, -0.5f, 0).With(new BoxCollider { Size = new Vector3(30, 1, 30) })));
        var scene = World.Scenes.Load("Yard");
        Assert.Equal(PathStatus.Complete, Find(new Vector3(-13, 0, -11), new Vector3(12, 0, 7)));
        Assert.Equal([new Vector3(-13, 0, -11), new Vector3(12, 0, 7)], _path.Corners.ToArray());
        // A target far off the mesh gives Invalid; Partial is for one that lies on it but cannot
        // be reached.
        Assert.Equal(PathStatus.Invalid, Find(South, new Vector3(50, 0, 0)));

        var (vertices, indices) = Map.Triangulate();
        var triangles = indices.Chunk(3).Select(at => new Triangle(vertices[at[0]], vertices[at[1]], vertices[at[2]]));
        // The mesh stays 0.75 clear of each edge, so a floor of 30 leaves 28.5 a side. Half of
        // Cross.Y is a triangle's area seen from above and is negative if it faces down, so the
        // sum checks the winding too.
        Assert.Equal(28.5f * 28.5f, triangles.Sum(triangle => triangle.Cross.Y / 2), 0.01f);

        World.Scenes.Unload(scene);
        Assert.Equal(PathStatus.Invalid, Find(South, North));
        Assert.Empty(Map.Triangulate().Vertices);
    }

    [Fact]
    public void A_thin_wall_is_walked_around_stops_rays_and_keeps_the_nearest_point_off()
    {
        Floor();
        // The wall runs from x = -10 to 4, so the short way is round its east end. Passing 0.75
        // clear, at about x = 4.75, makes some 22.3 in place of the straight 20.
        Box(new Vector3(-3, 1, 0), new Vector3(14, 2, 0.05f));
        Bake();

        Assert.Equal(PathStatus.Complete, Find(South, North));
        Assert.InRange(_path.Length, 22, 22.8f);
        Assert.All(_path.Corners[1..^1].ToArray(), corner => Assert.InRange(corner.X, 4.2f, 5));
        Assert.True(Map.Raycast(South, North, AreaMask.All, out var hit));
        AssertNear(new Vector3(0, 0, -0.85f), hit.Position, 0.2f);
        // The point lies just north of the wall's middle, so the answer must be on the north side,
        // though the south is nearly as close.
        Assert.True(Map.FindNearest(new Vector3(0, 0, 0.1f), 2, AreaMask.All, out hit));
        AssertNear(new Vector3(0, 0, 0.85f), hit.Position, 0.2f);
        // The mesh ends more than 0.75 from the wall's middle, so a reach of 0.5 finds nothing.
        Assert.False(Map.FindNearest(Vector3.Zero, 0.5f, AreaMask.All, out _));
        Assert.Equal(0, GarbageOf(() => Map.FindPath(South, North, AreaMask.All, _path)));
    }

    [Fact]
    public void A_bridge_is_reached_by_its_ramp_and_the_ground_below_stays_open()
    {
        Floor();
        // The top of the bridge is at y = 3, where the ramp ends, and its underside at 2.6 leaves
        // room to walk below.
        Box(new Vector3(0, 2.8f, 0), new Vector3(12, 0.4f, 4));
        Ramp(new Vector3(12, 0, 0), new Vector3(6, 3, 0));
        Bake();

        Assert.Equal(PathStatus.Complete, Find(South, North));
        Assert.Equal(2, _path.Corners.Length);
        Assert.Equal(PathStatus.Complete, Find(Vector3.Zero, new Vector3(0, 3, 0)));
        // From below the bridge to its top leads out to the foot of the ramp, 12 away, up about
        // 6.7 and back 6, some 24.7 in all.
        Assert.InRange(_path.Length, 24, 30);
        AssertNear(new Vector3(0, 3, 0), _path.Corners[^1]);
        Assert.Contains(_path.Corners[..^1].ToArray(), corner => corner.Y > 2);
    }

    /// <summary>
    /// Without a run the box is a bare step: 0.2 is climbed and 0.4 is not. With one, a ramp leads
    /// up to it: 3 over 3.2 is about 43 degrees and is climbed, 3 over 2.5 is about 50 and is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, PathStatus.Complete)]
    [InlineData(0.4f, 0, PathStatus.Partial)]
    [InlineData(3, 3.2f, PathStatus.Complete)]
    [InlineData(3, 2.5f, PathStatus.Partial)]
    public void Steps_and_slopes_are_climbed_up_to_their_limits(float rise, float run, PathStatus expected)
    {
        Terrain(30, (_, _) => 0);
        Box(new Vector3(0, rise / 2, 10), new Vector3(8, rise, 8));
        if (run > 0)
            Ramp(new Vector3(0, 0, 6 - run), new Vector3(0, rise, 6));
        Bake();
        Assert.Equal(expected, Find(South, North with { Y = rise }));
    }

    [Fact]
    public void A_cliff_in_terrain_ends_a_path_at_its_foot_and_a_closed_mesh_has_no_floor_inside()
    {
        Terrain(40, (_, z) => z > 0 ? 3 : 0);
        // A closed pyramid whose base lies below the ground, so the terrain inside it has open
        // space above but must not count as floor.
        Vector3[] corners = [new(-6, -1, -4), new(0, -1, 6), new(6, -1, -4), new(0, 3, 0)];
        Placed(new MeshCollider(corners, [0, 1, 3, 1, 2, 3, 2, 0, 3, 0, 2, 1]), new Vector3(12, 0, -12));
        Bake();

        Assert.Equal(PathStatus.Partial, Find(South, North with { Y = 3 }));
        // The path stops on the low side, short of the cliff at z = 0 by the clearance.
        AssertNear(new Vector3(0, 0, -0.85f), _path.Corners[^1], 0.2f);
        Assert.False(Map.FindNearest(new Vector3(12, 0, -12), 1, AreaMask.All, out _));
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(10, true)]
    public void A_dear_area_is_skirted_and_a_masked_one_always(float cost, bool skirted)
    {
        Floor();
        var lava = Map.Areas.Define("Lava", cost);
        Zone(Vector3.Zero, size: 10).SceneObject.Add(new NavigationModifier { Area = lava });
        // Stands right across the way to North, so a complete path shows that the bake left it
        // out.
        Box(new Vector3(0, 1, 8), new Vector3(60, 2, 1)).SceneObject.Add(new NavigationModifier { IsIgnored = true });
        Bake();

        Assert.Equal(PathStatus.Complete, Find(South, North));
        // The lava reaches 5 from the middle, so going round its corners takes about 24.1 against
        // 20 straight across; 24 tells the two apart.
        Assert.Equal(skirted, _path.Length > 24);
        Assert.True(Map.FindPath(South, North, ~AreaMask.Of(lava), _path) && _path.Length > 24);
        Assert.True(Map.FindNearest(Vector3.Zero, 1, AreaMask.All, out var hit) && hit.Area == Map.Areas["Lava"]);
        Assert.True(Map.FindNearest(Vector3.Zero, 9, AreaMask.Of(NavigationAreas.Walkable), out hit));
        // The nearest ground that is not lava begins at the edge of the zone, 5 from its middle.
        Assert.InRange(hit.Distance, 5, 5.3f);
    }

    [Fact]
    public void A_one_way_link_crosses_a_gap_while_it_is_on()
    {
        // The two slabs end at z = -2 and z = 2, which leaves a gap of 4 that only the link
        // crosses.
        Box(South with { Y = -0.5f }, new Vector3(16, 1, 16));
        Box(North with { Y = -0.5f }, new Vector3(16, 1, 16));
        var (start, end) = (new Vector3(5, 0, -3), new Vector3(5, 0, 3));
        var link = new NavigationLink
        {
            Start = new SceneObject().At(start),
            End = new SceneObject().At(end),
            IsOneWay = true,
            Area = NavigationAreas.Jump,
        };
        Placed(link, Vector3.Zero);
        Bake();

        Assert.True(Map.FindPath(South, North, AreaMask.All, _path));
        Assert.Equal([South, start, end, North], _path.Corners.ToArray());
        Assert.Equal(PathStatus.Partial, Find(North, South));
        // Masking out the link's area closes it for this one search, with the same result as going
        // against its direction.
        Map.FindPath(South, North, ~AreaMask.Of(NavigationAreas.Jump), _path);
        Assert.Equal(PathStatus.Partial, _path.Status);
        // Takes effect without a new bake.
        link.Enabled = false;
        Assert.Equal(PathStatus.Partial, Find(South, North));
    }

    [Fact]
    public void With_origins_only_floors_that_join_one_of_them_or_a_link_are_kept()
    {
        Floor();
        var (roof, ledge) = (new Vector3(-10, 3, 0), new Vector3(10, 3, 0));
        Box(roof with { Y = 1.5f }, new Vector3(6, 3, 6));
        Box(ledge with { Y = 1.5f }, new Vector3(6, 3, 6));
        // The link starts on the floor that holds the origin and ends on the ledge, which keeps
        // the ledge. Nothing leads to the roof, so it is dropped.
        Placed(new NavigationLink { Start = new SceneObject().At(5, 0, 0), End = new SceneObject().At(ledge) }, ledge);
        Placed(new NavigationSurface { Origins = [South] }, Vector3.Zero);

        Assert.False(Map.FindNearest(roof, 1, AreaMask.All, out _));
        Assert.Equal(PathStatus.Complete, Find(North, ledge));
    }

    // Origins that no floor joins leave a mesh without a patch; the scene still opens, and nothing is walkable.
    [Fact]
    public void With_origins_that_join_no_floor_the_mesh_is_empty_and_finds_nothing()
    {
        Floor();
        Placed(new NavigationSurface { Origins = [new Vector3(500, 0, 500)] }, Vector3.Zero);

        Assert.False(Map.FindNearest(South, 1, AreaMask.All, out _));
        Assert.Equal(PathStatus.Invalid, Find(South, North));
        Assert.Empty(Map.Triangulate().Vertices);
    }

    [Fact]
    public void An_obstacle_reroutes_paths_only_while_it_stands_in_the_way()
    {
        Floor();
        Bake();
        // Placed after the bake, so the detour comes from the obstacle itself and not from the
        // mesh.
        var obstacle = Placed(new NavigationObstacle { Size = new Vector3(10, 2, 1) }, Vector3.Up);
        Assert.Equal(PathStatus.Complete, Find(South, North));
        Assert.InRange(_path.Length, 23, 24);

        // It now covers x from 5 to 15: the line at x = 0 is open again and the one at x = 10 is
        // blocked.
        obstacle.SceneObject.Position += Vector3.Right * 10;
        Assert.False(Map.Raycast(South, North, AreaMask.All, out _));
        Assert.True(Map.Raycast(South with { X = 10 }, North with { X = 10 }, AreaMask.All, out _));
        obstacle.SceneObject.DestroyNow();
        Assert.False(Map.Raycast(South with { X = 10 }, North with { X = 10 }, AreaMask.All, out _));
    }

    [Fact]
    public void Paths_through_clutter_never_touch_it()
    {
        Terrain(60, (x, z) => MathF.Sin(x / 5) * MathF.Cos(z / 4));
        // A fixed seed gives the same clutter and the same searches on each run, so a failure can
        // be repeated.
        var random = new Random(3);
        Vector3 Anywhere() => new(random.Between(-27, 27), 0, random.Between(-27, 27));
        // The boxes get a layer of their own so that the sphere cast below meets them and not the
        // hilly terrain.
        for (var i = 0; i < 120; i++)
            Box(Anywhere(), new Vector3(random.Between(0.2f, 4), 12, 1), random.Between(0, 180)).SceneObject.Layer = 1;
        Bake();

        var (complete, grazes) = (0, 0);
        for (var i = 0; i < 300; i++)
        {
            complete += Find(Anywhere(), Anywhere()) == PathStatus.Complete ? 1 : 0;
            for (var corner = 1; corner < _path.Corners.Length; corner++)
            {
                var (from, to) = (_path.Corners[corner - 1], _path.Corners[corner]);
                grazes += Map.Raycast(from, to, AreaMask.All, out _) ? 1 : 0;
                // Asks the physics and not the mesh, so a fault in the bake cannot hide itself.
                Assert.False(PhysicsWorld.Current.SphereCast(
                    new Ray(from, to - from), 0.5f, Vector3.Distance(from, to), LayerMask.Of(1), out _));
            }
        }

        // Some ends may fall inside a box or be shut off, so a few searches may fail; the lower
        // bound keeps the checks above from passing for want of paths.
        Assert.InRange(complete, 270, 300);

        // Of some two thousand stretches, rounding may let the odd one clip a corner of the mesh.
        Assert.InRange(grazes, 0, 4);
    }

    [Fact]
    public void An_agent_walks_its_path_at_its_speed_and_stops_when_told()
    {
        Floor();
        Box(new Vector3(0, 1, 0), new Vector3(10, 2, 1));
        Bake();
        var agent = Placed(new NavigationAgent { Speed = 4 }, South);
        // Finds the path that the agent will take, as its length over the speed of 4 gives the
        // time of arrival. The agent is checked 0.1 s before that and 0.05 s after.
        Find(South, North);

        Assert.Equal(PathStatus.Complete, agent.GoTo(North));
        Play(_path.Length / 4 - 0.1f);
        Assert.True(agent.IsMoving);
        Play(0.15f);
        Assert.False(agent.IsMoving);
        AssertNear(North, agent.SceneObject.Position);

        agent.GoTo(new Vector3(200, 0, 10));
        Play(1);
        agent.Stop();
        Play(1);
        // One second at speed 4 took it from x = 0 to x = 4, and the second after Stop added
        // nothing.
        AssertNear(new Vector3(4, 0, 10), agent.SceneObject.Position, 0.05f);
    }

    // The map outlives every arena; what its last queries found must not keep an arena's ground alive after it.
    [Fact]
    public void Ground_that_is_switched_off_is_let_go_by_the_paths_and_links_found_on_it()
    {
        // The work is in a method that is not inlined, so no local of this frame can hold the
        // ground. The second collection takes what finalizers let go of.
        var ground = FindPathsOnGroundThenSwitchItOff();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(ground.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference FindPathsOnGroundThenSwitchItOff()
    {
        Box(South with { Y = -0.5f }, new Vector3(16, 1, 16));
        Box(North with { Y = -0.5f }, new Vector3(16, 1, 16));
        // Makes the path bend before it reaches the link, so it holds corners found on the mesh as
        // well as the link's ends.
        Box(new Vector3(-2, 1, -6), new Vector3(8, 2, 0.5f));
        Placed(new NavigationLink { Start = new SceneObject().At(5, 0, -3), End = new SceneObject().At(5, 0, 3) }, default);
        var surface = Placed(new NavigationSurface(), Vector3.Zero);
        Assert.Equal(PathStatus.Complete, Find(South, North));
        Assert.True(_path.Corners.Length > 3);

        // A weak reference does not keep the grid alive, whereas _path outlives this method and
        // must let go of it by itself.
        var ground = new WeakReference(surface.Grid);
        surface.Enabled = false;
        Assert.Equal(PathStatus.Invalid, Find(South, North));
        return ground;
    }

    // A row of the grid here has more cells than two bytes can count, so the steps north and south are kept aside.
    [Fact]
    public void A_strip_too_long_for_its_rows_to_be_counted_in_two_bytes_is_walked_across_and_along()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(8200, 1, 4));
        Bake();

        Assert.Equal(PathStatus.Complete, Find(new Vector3(-4000, 0, -0.5f), new Vector3(4000, 0, 0.5f)));
        Assert.Equal(2, _path.Corners.Length);
        // A short crossing in the middle of the strip takes steps north on their own, without the
        // long walk along a row.
        Assert.Equal(PathStatus.Complete, Find(new Vector3(10, 0, -0.5f), new Vector3(10, 0, 0.5f)));
        var (vertices, indices) = Map.Triangulate();
        var triangles = indices.Chunk(3).Select(at => new Triangle(vertices[at[0]], vertices[at[1]], vertices[at[2]]));
        // The clearance takes 1.5 off both the length and the width, 8200 by 4; the wider
        // tolerance allows for rounding at this size.
        Assert.Equal(8198.5f * 2.5f, triangles.Sum(triangle => triangle.Cross.Y / 2), 1f);
    }

    /// <summary>
    /// To be called once the scenery stands, as the mesh is made from the colliders there are.
    /// </summary>
    private static void Bake() => Placed(new NavigationSurface(), Vector3.Zero);

    private PathStatus Find(Vector3 from, Vector3 to)
    {
        // The returned bool is dropped because the status also tells Partial from Invalid.
        Map.FindPath(from, to, AreaMask.All, _path);
        return _path.Status;
    }
}
