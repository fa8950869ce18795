/*
 * Checks which enter, stay and exit calls a trigger volume raises. The constructor lays a floor,
 * stands a runner at the origin inside a zone and hangs a listener on the zone, so a test starts
 * with the runner about to enter. Each test then changes something, lets time run with Play and
 * compares the listener's ordered event strings with what it expects. Time has to run between a
 * change and its assertion, since the tests look for events only after Play.
 */
using static Kestrune.Engine.Tests.Physics.Scenery;

namespace Kestrune.Engine.Tests.Physics;

public sealed class TriggerTests : WorldTest
{
    private readonly Runner _runner;
    private readonly BoxCollider _zone;
    private readonly Listener _heard;

    public TriggerTests()
    {
        Floor();
        _runner = Runner.At(Vector3.Zero);
        _zone = Zone(new Vector3(0, 0.5f, 0));
        _heard = _zone.SceneObject.Add<Listener>();
    }

    [Theory]
    [InlineData("walks out")]
    [InlineData("is teleported")]
    [InlineData("is switched off")]
    [InlineData("is deactivated")]
    [InlineData("is destroyed")]
    [InlineData("changes layer")]
    [InlineData("is left behind")]
    [InlineData("loses its trigger")]
    [InlineData("stops being a trigger")]
    public void Every_way_of_leaving_raises_one_exit(string way)
    {
        // Layer 9 stops meeting layer 0, so that moving the runner to layer 9 counts as leaving.
        PhysicsWorld.Current.Matrix[0, 9] = false;
        Play(0.11f);
        Assert.Equal(["enter Runner"], _heard.Events);
        Assert.Equal(4, _heard.Stays);

        switch (way)
        {
            case "walks out": _runner.Wanted = new Vector3(6, 0, 0); break;
            case "is teleported": _runner.SceneObject.Position = new Vector3(20, 0, 0); break;
            case "is switched off": _runner.Capsule.Enabled = false; break;
            case "is deactivated": _runner.SceneObject.ActiveSelf = false; break;
            case "is destroyed": _runner.SceneObject.Destroy(); break;
            case "changes layer": _runner.SceneObject.Layer = 9; break;
            case "is left behind": _zone.SceneObject.Position = new Vector3(20, 0, 0); break;
            case "stops being a trigger": _zone.IsTrigger = false; break;
            // This arm serves "loses its trigger": the zone's collider goes while its scene object
            // and listener stay.
            default: _zone.Enabled = false; break;
        }

        // A full second leaves time to walk clear, and would also show a second exit or a repeated
        // entry.
        Play(1);
        Assert.Equal(["enter Runner", "exit Runner"], _heard.Events);
    }

    [Fact]
    public void A_zone_back_from_its_pool_around_a_standing_body_hears_a_new_entry_and_no_old_exit()
    {
        Play(0.5f);
        // Off and on with no time between: the list below holds two entries and no exit, so the
        // first contact is dropped silently.
        _zone.SceneObject.ActiveSelf = false;
        _zone.SceneObject.ActiveSelf = true;
        Play(0.1f);
        Assert.Equal(["enter Runner", "enter Runner"], _heard.Events);
    }

    /// <summary>
    /// The sensor is a child of the runner, so the listener on the runner hears its contacts. A yaw
    /// of 90 swings it from (0, 1.5, 5) to (5, 1.5, 0), out of the zone and into the crate. The
    /// zone is moved before time first runs, so it meets only the sensor and not the runner.
    /// </summary>
    [Fact]
    public void A_sensor_below_a_body_meets_other_triggers_and_scenery_and_tells_the_body()
    {
        var heard = _runner.SceneObject.Add<Listener>();
        _runner.SceneObject.Containing(Zone(new Vector3(0, 1.5f, 5), size: 1).SceneObject.Named("Sensor"));
        _zone.SceneObject.Named("Zone").At(0, 1.5f, 6).Turned(45);
        Box(new Vector3(5, 1.5f, 0), Vector3.One).SceneObject.Named("Crate");
        Play(0.1f);
        _runner.Body.Rotation = Quaternion.FromYaw(90);
        Play(0.1f);

        Assert.Equal(["enter Zone", "exit Zone", "enter Crate"], heard.Events);
        Assert.Equal(["enter Runner/Sensor", "exit Runner/Sensor"], _heard.Events);
    }

    [Fact]
    public void A_runner_enters_a_crate_made_a_trigger_where_it_stands_and_leaves_it_once_solid_again()
    {
        var crate = Box(new Vector3(4, 1, 0), Vector3.One);
        var heard = crate.SceneObject.Named("Crate").Add<Listener>();
        // The crate spends some time as a solid first, so the next line converts a collider the
        // world already has.
        Play(0.1f);
        crate.IsTrigger = true;
        Play(0.1f);
        _runner.Wanted = new Vector3(6, 0, 0);
        Play(0.8f);
        // The runner is still inside here, so the exit below can only come from the crate turning
        // solid.
        Assert.Equal(["enter Runner"], heard.Events);

        crate.IsTrigger = false;
        Play(0.1f);
        Assert.Equal(["enter Runner", "exit Runner"], heard.Events);
    }

    [Fact]
    public void A_listener_may_destroy_what_entered_and_may_throw()
    {
        var second = Runner.At(new Vector3(1.1f, 0, 0));
        // Destroying the runner raises its exit at once, before the second runner enters. The
        // throw that follows costs neither runner its events and is logged once for each.
        _heard.Entered = other =>
        {
            other.SceneObject.DestroyNow();
            throw new InvalidOperationException("Broken trap.");
        };
        Play(0.1f);

        Assert.False(second.IsAlive);
        Assert.Equal(["enter Runner", "exit Runner", "enter Runner", "exit Runner"], _heard.Events);
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void Running_through_triggers_makes_no_garbage()
    {
        Terrain(20, (_, _) => 0.1f);
        // The listener builds strings for its events, which would count as garbage.
        _heard.Enabled = false;
        void RunToAndFro()
        {
            _runner.Wanted = new Vector3(6, 0, 1);
            Play(1);
            _runner.Wanted = -_runner.Wanted;
            Play(1);
        }

        // A first lap gets one-time allocations out of the way before the measured one.
        RunToAndFro();
        Assert.Equal(0, GarbageOf(RunToAndFro));
    }

    private sealed class Listener : Behaviour, ITriggerListener
    {
        public List<string> Events { get; } = [];
        public int Stays { get; private set; }
        public Action<Collider>? Entered { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            Events.Add($"enter {other.SceneObject}");
            Entered?.Invoke(other);
        }

        public void OnTriggerStay(Collider other) => Stays++;

        /// <summary>
        /// A runner's exit must arrive while its collider still has its body above it, even when
        /// the runner is being destroyed; otherwise the odd text makes the comparison fail.
        /// </summary>
        public void OnTriggerExit(Collider other) =>
            Events.Add(other.SceneObject.GetInParents<RigidBody>() is null && other.SceneObject.Name == "Runner"
                ? "exit of a stranger"
                : $"exit {other.SceneObject}");
    }
}
