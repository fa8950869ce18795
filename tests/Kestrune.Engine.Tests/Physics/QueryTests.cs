/*
 * Checks that rays, casts, overlaps and the per-layer count of changes answer for colliders as
 * they stand at the moment of the call. Each test places colliders through Scenery, then asks
 * PhysicsWorld.Current directly. None calls Play or Step, so a scaling, move or layer change has
 * to show in the very next query.
 */
using static Kestrune.Engine.Tests.Physics.Scenery;

namespace Kestrune.Engine.Tests.Physics;

public sealed class QueryTests : WorldTest
{
    private static readonly Ray Down = new(new Vector3(0, 10, 0), Vector3.Down);

    private static PhysicsWorld Physics => PhysicsWorld.Current;

    [Theory]
    [InlineData("box", 1)]
    [InlineData("sphere", 1)]
    [InlineData("capsule", 2)]
    [InlineData("mesh", 3)]
    public void Rays_casts_and_overlaps_find_the_top_of_each_shape_at_twice_its_size(string shape, float top)
    {
        Collider collider = shape switch
        {
            "box" => Box(Vector3.Zero, Vector3.One, yaw: 30),
            "sphere" => Placed(new SphereCollider(), Vector3.Zero),
            "capsule" => Placed(new CapsuleCollider(), Vector3.Zero),
            _ => Terrain(4, (_, _) => 1.5f),
        };
        // Scaling comes after placing, so a shape already in the world must grow: the mesh at
        // height 1.5 ends at 3, the box's half of 0.5 at 1.
        collider.SceneObject.Scaled(2);
        var (cube, upright, found) = (new Vector3(0.25f), Quaternion.Identity, new Collider[2]);

        Assert.True(Physics.Raycast(Down, float.PositiveInfinity, LayerMask.All, out var ray));
        Assert.True(Physics.SphereCast(Down, 0.4f, 20, LayerMask.All, out var sphere));
        Assert.True(Physics.BoxCast(Down, cube, upright, 20, LayerMask.All, out var box));
        foreach (var (hit, size) in new[] { (ray, 0), (sphere, 0.4f), (box, 0.25f) })
        {
            Assert.Same(collider, hit.Collider);
            // A cast stops when its own radius or half height touches the top: over the capsule
            // the sphere travels 10 - 2 - 0.4 = 7.6, while the hit point stays at 2.
            Assert.Equal(10 - top - size, hit.Distance, 0.005f);
            Assert.Equal(top, hit.Point.Y, 0.005f);
            AssertNear(Vector3.Up, hit.Normal, 0.03f);
        }

        // The reach ends 0.01 above the top. In the overlaps below, a box of half height 0.25 set
        // 0.24 above the top sinks in by 0.01, and set 0.26 above it clears by 0.01.
        Assert.False(Physics.Raycast(Down, 9.99f - top, LayerMask.All, out _));
        foreach (var (height, count) in new[] { (top + 0.24f, 1), (top + 0.26f, 0) })
            Assert.Equal(count, Physics.OverlapBox(Vector3.Up * height, cube, upright, LayerMask.All, found));
    }

    [Fact]
    public void A_ray_skips_what_it_starts_in_triggers_and_other_layers_and_keeps_the_nearest_hits()
    {
        Box(Down.Origin, Vector3.One);
        var trigger = Zone(new Vector3(0, 8, 0), size: 1);
        Box(new Vector3(0, 7, 0), Vector3.One).SceneObject.Layer = Layers.IgnoreRaycast;
        // The tops lie at 0.5, 4.5 and 2.5 and the buffer holds two, so the search has to keep the
        // nearest hits, not the first placed.
        Collider[] floors = [.. new[] { 0, 4, 2 }.Select(y => Box(new Vector3(0, y, 0), Vector3.One))];

        var hits = new RayHit[2];
        Assert.Equal(2, Physics.RaycastAll(Down, 20, LayerMask.Raycastable, hits));
        Assert.Equal([floors[1], floors[2]], hits.Select(hit => hit.Collider));
        Assert.True(Physics.Raycast(Down, 20, LayerMask.Raycastable, out var first, triggers: true));
        Assert.Same(trigger, first.Collider);
    }

    [Fact]
    public void The_ground_check_reads_a_slope_exactly()
    {
        Ramp(new Vector3(0, -30, -30), new Vector3(0, 30, 30));
        // The slope is y = z, so the surface lies 0.8 below the start. A sphere touches it beside
        // its own lowest point, when its centre is still 0.4 * sqrt(2), about 0.566, above the
        // surface, so it travels about 0.234.
        Assert.True(Physics.SphereCast(new Ray(new Vector3(0, 20.8f, 20), Vector3.Down), 0.4f, 0.8f, 1, out var hit));
        Assert.Equal(MathF.Sqrt(0.5f), hit.Normal.Y, 5e-5f);
        Assert.Equal(0.8f - 0.4f * MathF.Sqrt(2), hit.Distance, 0.001f);
    }

    [Theory]
    [InlineData(0, 0, 9)]
    [InlineData(3, 0, 6)]
    [InlineData(3, 180, 8)]
    public void A_mesh_is_found_where_it_stands_after_it_moves_or_turns(float rise, float yaw, float distance)
    {
        // Rising half a metre for each metre along x, so a turn shows as well as a move.
        var slope = Terrain(8, (x, _) => x / 2);
        var ray = new Ray(new Vector3(2, 10, 0), Vector3.Down);
        Assert.True(Physics.Raycast(ray, 20, LayerMask.All, out var hit));
        Assert.Equal(9, hit.Distance, 0.001f);

        // At x = 2 the ground is 1 high, which gives 9. Raised by 3 it gives 6; turned by 180
        // degrees as well, the ray meets local x = -2, at -1 + 3 = 2, which gives 8.
        slope.SceneObject.At(0, rise, 0).Turned(yaw);
        Assert.True(Physics.Raycast(ray, 20, LayerMask.All, out hit));
        Assert.Equal(distance, hit.Distance, 0.001f);
    }

    [Fact]
    public void The_count_of_changes_on_a_layer_grows_with_each_change_there_and_with_none_elsewhere()
    {
        const int Other = 5;
        var ground = Box(Vector3.Zero, Vector3.One);
        var parent = new SceneObject().Place().Containing(ground.SceneObject);
        var elsewhere = Box(new Vector3(5, 0, 0), Vector3.One);
        elsewhere.SceneObject.Layer = Other;
        var layer = LayerMask.Of(Layers.Default);
        var before = Physics.ChangesOn(layer);

        elsewhere.SceneObject.At(6, 0, 0);
        Assert.Equal(before, Physics.ChangesOn(layer));
        Assert.Equal(before, Physics.ChangesOn(layer));

        // The order matters, as each change starts from what the last one left: enabling is a
        // change only because ground was just disabled. The first entry moves ground through its
        // parent.
        Action[] changes =
        [
            () => parent.At(0, 1, 0),
            () => ground.IsTrigger = true,
            () => ground.Enabled = false,
            () => ground.Enabled = true,
            () => ground.SceneObject.Layer = Other,
            () => elsewhere.SceneObject.Layer = Layers.Default,
            () => Box(new Vector3(-5, 0, 0), Vector3.One),
        ];
        foreach (var change in changes)
        {
            change();
            var after = Physics.ChangesOn(layer);
            Assert.True(after > before);
            before = after;
        }
    }

    [Fact]
    public void Queries_see_a_move_of_a_parent_at_once_and_make_no_garbage()
    {
        Terrain(8, (_, _) => 0);
        var box = Box(new Vector3(30, 2, 0), Vector3.One);
        var parent = new SceneObject().Place().Containing(box.SceneObject);
        Assert.True(Physics.Raycast(Down, 20, LayerMask.All, out var hit) && hit.Collider != box);
        // Carries the child from x = 30 to 0, under the ray, where its top at 2.5 is nearer than
        // the ground.
        parent.At(-30, 0, 0);
        Assert.True(Physics.Raycast(Down, 20, LayerMask.All, out hit) && hit.Collider == box);

        var (hits, found) = (new RayHit[4], new Collider[4]);
        Assert.Equal(0, GarbageOf(() =>
        {
            Physics.RaycastAll(Down, 20, LayerMask.All, hits);
            Physics.SphereCast(Down, 1, 20, LayerMask.All, out _);
            Physics.BoxCast(Down, Vector3.One, Quaternion.Identity, 20, LayerMask.All, out _);
            Physics.OverlapBox(Vector3.Up, new Vector3(2), Quaternion.Identity, LayerMask.All, found);
        }));
    }
}
