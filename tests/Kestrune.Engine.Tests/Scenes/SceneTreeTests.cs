/*
 * Checks the life of scene objects and their behaviours: the order of callbacks, templates,
 * destruction, scene loading, poses under a parent, and resting from updates. Probes write
 * "name.callback" into the shared list _calls, tests step frames, and Saw compares the list with
 * the expected text and empties it. An expectation therefore covers only what happened since the
 * last Saw or Clear, and the order of the words matters as much as their presence.
 */
namespace Kestrune.Engine.Tests.Scenes;

public sealed class SceneTreeTests : WorldTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Callbacks_follow_execution_order_and_then_the_tree()
    {
        // The early probe has execution order -10, so it comes before its own parent; a and b
        // share the default order and follow the tree. Waking and enabling happen in Place, while
        // starting waits for the first frame and is finished for all three before any update.
        var root = Probed("a").Containing(new SceneObject().With(new EarlyProbe("e", _calls)), Probed("b"));
        Saw("");

        root.Place();
        Saw("e.wake e.enable a.wake a.enable b.wake b.enable");
        Step();
        Saw("e.start a.start b.start e.update a.update b.update e.late a.late b.late");
    }

    [Fact]
    public void An_inactive_copy_sleeps_until_it_is_activated_and_wakes_only_once()
    {
        var template = new Template("Thing", () => Probed("a")) { StartsActive = false };
        var copy = template.Instantiate();
        // A copy destroyed before it was ever active gets no callback, not even destroy.
        template.Instantiate().DestroyNow();
        Step();
        Saw("");

        copy.ActiveSelf = true;
        // Toggling repeats enable and disable but not wake, and start still waits for the frame.
        copy.ActiveSelf = false;
        copy.ActiveSelf = true;
        Step();
        Saw("a.wake a.enable a.disable a.enable a.start a.update a.late");
    }

    [Fact]
    public void A_prepared_template_runs_its_recipe_once_and_its_copy_never_wakes()
    {
        var recipes = 0;
        var template = new Template("Thing", () =>
        {
            recipes++;
            return Probed("a");
        });
        template.Prepare();
        // The second call must not run the recipe again.
        template.Prepare();
        Step();
        Assert.Equal(1, recipes);
        Saw("");
        Assert.Empty(World.Scenes.Roots);

        template.Instantiate();
        // Instantiating runs the recipe anew, so the prepared object is not the one handed out.
        Assert.Equal(2, recipes);
        Saw("a.wake a.enable");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var root = Probed("a").Containing(Probed("b").Bind(out Probe child)).Place();
        Step();
        _calls.Clear();

        root.Destroy();
        // The object still lives through this frame's updates. Then the whole tree is disabled
        // before any of it is destroyed, parents first.
        Assert.True(root.IsAlive);
        Step();
        Saw("a.update b.update a.late b.late a.disable b.disable a.destroy b.destroy");
        Assert.False(child.IsLive());
        Assert.Empty(World.Scenes.Roots);
    }

    [Fact]
    public void A_behaviour_may_deactivate_its_tree_while_it_wakes()
    {
        var root = Probed("a").Bind(out Probe probe).Containing(Probed("b"));
        // The reaction runs inside a.wake, so a must not go on to be enabled, and b must not wake
        // at all.
        probe.Reaction = _ => root.ActiveSelf = false;
        root.Place();
        Step();
        Saw("a.wake");
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        Probed("a").Bind(out Probe probe).Containing(Probed("b")).Place();
        // The assertion serves as the fault: it throws in a's update, and b's must still run.
        probe.Reaction = callback => Assert.NotEqual("update", callback);
        Step();
        Assert.Contains("b.update", _calls);
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// The additive scene is asked for second, so it waits behind the held one even though it is
    /// not held itself. Until the release the arena stays at 0.9 and the old scene lives on; then
    /// the arena opens first and replaces it, sparing the object kept across scenes.
    /// </summary>
    [Fact]
    public void A_held_scene_is_built_but_opens_only_when_released_and_ahead_of_additive_ones()
    {
        World.Library.AddScene("Arena", scene => scene.Add(Probed("arena")));
        World.Library.AddScene("Hud", scene => scene.Add(Probed("hud")));
        var (old, kept) = (new SceneObject().Place(), new SceneObject());
        kept.KeepAcrossScenes();
        var arena = World.Scenes.BeginLoad("Arena", held: true);
        var hud = World.Scenes.BeginLoad("Hud", SceneMode.Additive);
        Assert.Equal(0, arena.Progress);

        Step(5);
        Assert.Equal((0.9f, false, true), (arena.Progress, hud.IsDone, old.IsAlive));
        Saw("");

        arena.Release();
        Step();
        Assert.Equal(["arena.wake", "arena.enable", "hud.wake"], _calls.Take(3));
        Assert.Equal((1, false, true), (arena.Progress, old.IsAlive, kept.IsAlive));
        Assert.Same(arena.Scene, World.Scenes.Main);
    }

    [Fact]
    public void Poses_compose_and_can_be_kept_across_a_change_of_parent()
    {
        var child = new SceneObject().At(0, 0, 1);
        var parent = new SceneObject().At(10, 0, 0).Turned(yaw: 90).Scaled(2).Containing(child).Place();
        // The child's offset of 1 is doubled by the scale and turned from +Z to +X, giving 10 + 2
        // = 12.
        Assert.True(child.Position.Approximately(new Vector3(12, 0, 0)));

        // The child's position has been read already, so this shows that a later move still
        // reaches it.
        parent.Position += Vector3.Up;

        child.SetParent(null, keepWorldPose: true);
        Assert.True(child.LocalPosition.Approximately(new Vector3(12, 1, 0)));
        Assert.True(child.Forward.Approximately(Vector3.Right));
        Assert.Equal(new Vector3(2), child.LocalScale);
        Assert.True(child.IsActive);
    }

    /// <summary>A move goes on past children whose pose nobody has read, to those read, and keeps up with new children.</summary>
    [Fact]
    public void A_move_reaches_every_child_read_since_the_last_one()
    {
        var (unread, read, below, leaver, comer) = (
            new SceneObject().At(0, 0, 1), new SceneObject().At(0, 0, 2), new SceneObject().At(0, 0, 1),
            new SceneObject().At(0, 1, 0), new SceneObject().At(1, 0, 0).Place());
        var parent = new SceneObject().Containing(unread, leaver, read.Containing(below)).Place();
        // Reading the lowest child needs its parent's pose too, 2 + 1 = 3, while the unread one
        // stays untouched until the end.
        Assert.Equal(new Vector3(0, 0, 3), below.Position);
        Assert.Equal(new Vector3(0, 1, 0), leaver.Position);

        leaver.SetParent(null);
        // The newcomer joins and is read between moves, so the next move must reach it as well: 5
        // + 1 = 6.
        comer.SetParent(parent);
        Assert.Equal(new Vector3(1, 0, 0), comer.Position);
        parent.Position = new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(5, 0, 3), below.Position);
        Assert.Equal(new Vector3(6, 0, 0), comer.Position);

        parent.Position = Vector3.Zero;
        Assert.Equal(new Vector3(0, 0, 2), read.Position);
        Assert.Equal(new Vector3(1, 0, 0), comer.Position);
        // Read here for the first time, after two moves passed it by, and it must still be right.
        Assert.Equal(new Vector3(0, 0, 1), unread.Position);
        Assert.Equal(new Vector3(0, 1, 0), leaver.Position);
    }

    [Fact]
    public void Frames_and_toggling_make_no_garbage()
    {
        var thing = new SceneObject().With(new Spinner()).Place();
        Assert.Equal(0, GarbageOf(() =>
        {
            // Leaving and rejoining the frame's lists is measured together with plain frames.
            thing.ActiveSelf = false;
            Step(2);
            thing.ActiveSelf = true;
            Step(10);
        }));
    }

    /// <summary>
    /// A behaviour at rest is passed by, and once resumed it is called at the place it had, in the same pass if that
    /// place is still to come; while resting it is still listed, as if it had stayed.
    /// </summary>
    [Theory]
    [InlineData("between frames", "a b c", "a b c")]
    [InlineData("by one called before it", "a b c", "a b c")]
    [InlineData("by one called after it", "a c", "a b c")]
    [InlineData("switched off and on", "a b c", "a b c")]
    [InlineData("switched off for a pass", "a c", "a c b")]
    public void A_behaviour_at_rest_comes_back_at_its_place(string resumed, string thisPass, string nextPass)
    {
        var (a, c) = (new Probe("a", _calls), new Probe("c", _calls));
        var b = new RestingProbe("b", _calls);
        new SceneObject().With(a, b, c).Place();
        Step();
        // The probe rests only after its first late update, so these frames settle it before the
        // expectation below.
        Step();
        _calls.Clear();
        Step();
        Saw("a.update b.update c.update a.late c.late");

        b.Rests = false;
        Action? later = null;
        switch (resumed)
        {
            case "between frames": b.Resume(); break;
            // The pass has yet to reach b's place, so b is called in the same pass.
            case "by one called before it": a.Reaction = ResumeLate; break;
            // The pass is already beyond b's place, so b has to wait for the next one.
            case "by one called after it": c.Reaction = ResumeLate; break;
            // The assignments run from left to right, off and then on, with no pass between, so b
            // keeps its place.
            case "switched off and on": (b.Enabled, b.Enabled) = (false, true); break;
            case "switched off for a pass":
                // A pass without b costs it its place: once enabled again it comes last, after c.
                b.Enabled = false;
                later = () => b.Enabled = true;
                break;
        }

        Assert.Equal(thisPass, LateUpdates());
        (a.Reaction, c.Reaction) = (null, null);
        later?.Invoke();
        Assert.Equal(nextPass, LateUpdates());

        void ResumeLate(string callback)
        {
            if (callback == "late")
                b.Resume();
        }

        // Runs one frame and gives the first letters of the probes that had a late update, in
        // order.
        string LateUpdates()
        {
            _calls.Clear();
            Step();
            return string.Join(' ', _calls.Where(call => call.EndsWith(".late")).Select(call => call[..1]));
        }
    }

    [Fact]
    public void Each_list_a_behaviour_rests_from_takes_it_back_on_its_own_at_its_place()
    {
        var (a, c) = (new Probe("a", _calls), new Probe("c", _calls));
        var b = new RestingProbe("b", _calls) { RestsFromUpdate = true };
        new SceneObject().With(a, b, c).Place();
        Step();
        Step();
        _calls.Clear();
        Step();
        Saw("a.update c.update a.late c.late");

        b.RestsFromUpdate = false;
        // Resumed by a in the update pass, b is called later in that pass but stays out of the
        // late one, because the two lists are separate.
        a.Reaction = callback =>
        {
            if (callback == "update")
                b.ResumeUpdates();
        };
        Step();
        Saw("a.update b.update c.update a.late c.late");

        a.Reaction = null;
        b.Rests = false;
        b.Resume();
        Step();
        Saw("a.update b.update c.update a.late b.late c.late");
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe(name, _calls));

    private void Saw(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _calls));
        _calls.Clear();
    }

    /// <summary>
    /// Turning each frame gives the measured frames a pose change to carry through.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => SceneObject.Rotation *= Quaternion.FromYaw(1);
    }
}
