/*
 * Plays short scenes and checks where bodies end up after pushes, steering, slopes, walls,
 * friction, layers, locks and teleports. A test builds its level with Scenery, adds a Runner or
 * another body, lets Play or Step advance the world and compares positions, in some tests also at
 * each fixed step through EachStep. A runner's position is at its feet and a ball's at its centre;
 * both have a radius of 0.5, from which many expected numbers follow.
 */
using static Kestrune.Engine.Tests.Physics.Scenery;

namespace Kestrune.Engine.Tests.Physics;

public sealed class RigidBodyTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts from this gravity unless its
    /// body sets another.
    /// </summary>
    public RigidBodyTests() => PhysicsWorld.Current.Gravity = new Vector3(0, -20, 0);

    [Fact]
    public void A_push_waits_for_the_step_so_steering_cannot_cancel_it()
    {
        PhysicsWorld.Current.Gravity = Vector3.Zero;
        var body = Runner.At(Vector3.Zero).Body;
        body.AddVelocity(new Vector3(30, 0, 0));
        body.AddVelocity(new Vector3(20, 0, 0));
        Assert.Equal(Vector3.Zero, body.Velocity);

        // The first step takes both waiting pushes, 50 in all, though the runner steers for zero.
        // At the next, steering sees that speed and cancels it, so the body travels for one step
        // only.
        Play(0.5f);
        AssertNear(new Vector3(50 * Clock.FixedDelta, 0, 0), body.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_runner_crosses_seams_without_a_bump_or_a_stumble(bool onMesh)
    {
        if (onMesh)
            Terrain(60, (_, _) => 0);
        for (var i = 0; !onMesh && i < 400; i++)
            Box(new Vector3(i % 20 * 1.5f - 3, -0.5f, i / 20 * 1.5f - 3), new Vector3(1.5f, 1, 1.5f));
        var runner = Runner.At(Vector3.Zero, Vector3.FromYaw(37) * 6);
        runner.Capsule.Friction = Friction.None;
        // EachStep runs before the runner steers, so checks set from the start would see no speed
        // yet. This time is also the extra 0.1 in the 4.1 seconds below.
        Play(0.1f);

        runner.EachStep = () =>
        {
            Assert.InRange(runner.Body.Position.Y, -0.001f, 0.001f);
            AssertNear(runner.Wanted, runner.Body.Velocity);
        };
        Play(4);
        AssertNear(runner.Wanted * 4.1f, runner.Body.Position, 0.15f);
    }

    [Fact]
    public void A_runner_stays_on_rolling_terrain()
    {
        static float Hills(float x, float z) => MathF.Sin(x / 4) + MathF.Cos(z / 5) - 1;
        Terrain(80, Hills);
        var runner = Runner.At(Vector3.Zero, Vector3.FromYaw(50) * 6);
        runner.EachStep = () =>
        {
            var position = runner.Body.Position;
            // A band and not zero: metre-wide faces cut across the curve of Hills, and a capsule's
            // round end touches a slope beside its lowest point, which hangs a little above the
            // ground.
            Assert.InRange(position.Y - Hills(position.X, position.Z), -0.02f, 0.1f);
        };
        Play(6);
        Assert.InRange(runner.Body.Position.Flat.Length(), 31, 36);
    }

    [Fact]
    public void A_runner_climbs_a_ramp_and_slides_along_a_wall_of_segments()
    {
        Floor();
        Ramp(new Vector3(0, 0, 2), new Vector3(0, 3, 8));
        Box(new Vector3(0, 1.5f, 18), new Vector3(4, 3, 20));
        for (var z = 9; z < 28; z++)
            Box(new Vector3(1.5f, 4, z), new Vector3(1, 2, 1));
        var runner = Runner.At(Vector3.Zero, new Vector3(0, 0, 6));
        PlayUntil(() => runner.Body.Position.Z > 10, seconds: 2.5f);

        runner.Wanted = new Vector3(4, 0, 4);
        runner.Capsule.Friction = Friction.None;
        var from = runner.Body.Position.Z;
        Play(3);
        // The segments' near faces stand at x = 1, so the capsule slides along at 0.5, while 4 m/s
        // along z for 3 seconds adds the 12.
        AssertNear(new Vector3(0.5f, 3, from + 12), runner.Body.Position, 0.1f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void A_runner_without_friction_takes_a_kerb_but_not_a_ledge(float height, bool climbs)
    {
        Floor();
        // The front is at z = 2. A kerb of 0.25 meets the capsule's round end below its centre at
        // 0.5, so the contact also lifts; a ledge of 0.6 meets the straight side and stops the
        // runner at 1.5.
        Box(new Vector3(0, height / 2, 12), new Vector3(4, height, 20));
        var runner = Runner.At(Vector3.Zero, new Vector3(0, 0, 6));
        runner.Capsule.Friction = Friction.None;
        Play(1.5f);
        Assert.Equal(climbs ? height : 0, runner.Body.Position.Y, 0.001f);
        Assert.Equal(climbs ? 8.8f : 1.5f, runner.Body.Position.Z, 0.2f);
    }

    [Theory]
    [InlineData(0.6f, FrictionBlend.Average, false)]
    [InlineData(0.3f, FrictionBlend.Average, false)]
    [InlineData(0.3f, FrictionBlend.Minimum, true)]
    public void Friction_holds_a_body_still_on_a_slope_that_is_flat_enough(float own, FrictionBlend blend, bool slides)
    {
        // The slope rises 0.4 per metre, so friction above 0.4 holds. At 0.3 a sliding body gains
        // about 20 * (0.371 - 0.3 * 0.928) = 1.9 m/s each second, some 5.6 metres between 0.5 and
        // 2.5 seconds.
        Ramp(new Vector3(0, -8, -20), new Vector3(0, 8, 20));
        var body = Ball(new Vector3(0, 0.54f, 0));
        body.SceneObject.Require<Collider>().Friction = new Friction(own, blend);
        Play(0.5f);
        var settled = body.Position;
        Play(2);
        Assert.InRange(Vector3.Distance(settled, body.Position), slides ? 2 : 0, slides ? 10 : 0.002f);
    }

    [Fact]
    public void A_body_put_into_a_wall_is_eased_out_at_its_limit_and_not_flung()
    {
        Floor();
        var runner = Runner.At(new Vector3(0.2f, 0, 0));
        var wall = Box(new Vector3(0, 2, 0), new Vector3(2, 4, 10));
        Play(0.31f);
        // The wall's nearer side is at x = 1, so the way out ends at 1.5. Runner limits the easing
        // to 2 m/s, hence 0.2 + 0.31 * 2, about 0.8, at this moment.
        AssertNear(new Vector3(0.8f, 0, 0), runner.Body.Position, 0.05f);
        Play(1);
        AssertNear(new Vector3(1.5f, 0, 0), runner.Body.Position);

        runner.Wanted = new Vector3(-15, 0, 0);
        runner.Body.UsesGravity = false;
        Play(1);
        AssertNear(new Vector3(1.5f, 0, 0), runner.Body.Position);
        Assert.Same(wall, runner.LastContact.Other);
        AssertNear(Vector3.Right, runner.LastContact.Normal);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.08f)]
    public void A_runner_cannot_force_its_way_into_a_narrowing_gap(float slope)
    {
        Floor();
        // The plank hangs 0.4 below its top line, so at z = 5 its underside is down to about 2,
        // the runner's height, for either slope. The round head touches a little sooner, near 4.87
        // for 0.3 and 4.96 for 0.08.
        Ramp(new Vector3(0, 2.4f + 5 * slope, 0), new Vector3(0, 2.4f - 5 * slope, 10));
        var runner = Runner.At(Vector3.Zero, new Vector3(0, 0, 15));
        runner.Capsule.Friction = Friction.None;
        Play(4);
        AssertNear(new Vector3(0, 0, 4.9f), runner.Body.Position, 0.1f);
        Assert.InRange(runner.Body.Position.Y, -0.002f, 0.002f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_fall_ends_at_rest_on_a_surface_of_no_thickness(bool round)
    {
        // A mesh like this has no inside to push a body back out of, so one that passed it within
        // a step would just fall on.
        Terrain(10, (_, _) => 0);
        var body = Placed(new RigidBody { Velocity = new Vector3(0, -80, 0) }, new Vector3(0.3f, 20, 0.1f));
        body.SceneObject.Add<Collider>(round ? new SphereCollider() : new BoxCollider());
        Play(1);
        AssertNear(new Vector3(0.3f, 0.5f, 0.1f), body.Position);
        AssertNear(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Runners_push_each_other_but_never_through()
    {
        Floor();
        Box(new Vector3(0, 2, 4.5f), new Vector3(10, 4, 1));
        var (pusher, pushed) = (Runner.At(Vector3.Zero, new Vector3(0, 0, 6)), Runner.At(new Vector3(0, 0, 2)));
        Play(3);
        AssertNear(new Vector3(0, 0, 3.5f), pushed.Body.Position);
        AssertNear(new Vector3(0, 0, 2.5f), pusher.Body.Position);
    }

    [Fact]
    public void Layers_and_ignored_pairs_let_a_body_through()
    {
        Floor();
        var runner = Runner.At(Vector3.Zero, new Vector3(0, 0, 6));
        runner.SceneObject.Layer = 8;
        PhysicsWorld.Current.Matrix[9, 8] = false;
        Box(new Vector3(0, 1, 2), new Vector3(4, 2, 1)).SceneObject.Layer = 9;
        Box(new Vector3(0, 1, 4), new Vector3(4, 2, 1)).Ignore(runner.Capsule);
        Box(new Vector3(0, 1, 6), new Vector3(4, 2, 1));
        Play(2);
        // The box at 2 yields by layer and the one at 4 by pair; the one at 6 has its face at 5.5
        // and stops the runner a radius before it.
        AssertNear(new Vector3(0, 0, 5), runner.Body.Position);
    }

    [Fact]
    public void Kinematic_and_locked_bodies_move_only_when_placed()
    {
        var (kinematic, locked) = (Ball(Vector3.Zero), Ball(Vector3.Right * 3));
        (kinematic.IsKinematic, locked.Locks) = (true, BodyLocks.All);
        kinematic.AddVelocity(Vector3.One);
        locked.Velocity = locked.AngularVelocity = Vector3.One;
        Play(0.2f);
        Assert.Equal((Vector3.Zero, Vector3.Right * 3), (kinematic.Position, locked.Position));
        Assert.Equal(Quaternion.Identity, locked.Rotation);

        kinematic.SceneObject.Position = Vector3.Up;
        Play(0.1f);
        Assert.Equal(Vector3.Up, kinematic.Position);
    }

    [Fact]
    public void Motion_is_even_from_frame_to_frame_and_a_teleport_leaves_no_trail()
    {
        var body = Ball(Vector3.Zero);
        (body.UsesGravity, body.Velocity) = (false, new Vector3(6, 0, 0));
        Step(3);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.SceneObject.Position.X;
            Step();
            Assert.Equal(0.1f, body.SceneObject.Position.X - before, 0.001f);
        }

        body.SceneObject.Position = new Vector3(50, 0, 0);
        Assert.Equal(50, body.Position.X);
        Step();
        // The shown position must start afresh from the new place: one blended with the place
        // before the teleport would fall short of 50.
        Assert.InRange(body.SceneObject.Position.X, 50, 50.12f);
    }

    private static RigidBody Ball(Vector3 position)
    {
        var body = Placed(new RigidBody(), position);
        body.SceneObject.Add<SphereCollider>();
        return body;
    }
}
