/*
 * Checks the animator from the outside: a test describes a graph of states, hangs it on a figure
 * with an arm and a leg, sets parameters and runs time, then reads positions, states and raised
 * events. Step and Play move the whole world by frames, while Advance moves one animator by a
 * chosen time, which allows exact values in the middle of a fade. Expected numbers follow from
 * clips that last one second and run linearly. The last test adds a timeline that plays over the
 * graph.
 */
namespace Kestrune.Engine.Tests.Animation;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// The graph finds these two by name, and the tests read them directly. xUnit makes a new
    /// instance for each test, so their positions do not carry over.
    /// </summary>
    private readonly SceneObject _arm = new("Arm");
    /// <summary>
    /// Starts at a height of 5, so that being handed back to its own place can be told from being
    /// reset to zero.
    /// </summary>
    private readonly SceneObject _leg = new SceneObject("Leg").At(0, 5, 0);

    [Fact]
    public void A_tagged_state_shows_at_once_and_ends_by_itself()
    {
        var animator = Figure(new AnimationGraph()
            .State("Hidden")
            .State(new AnimationClip("In", 0.5f), tag: "Animating", then: "Shown")
            .State("Shown")
            .Go("Hidden", "In", When.Trigger("Show")));

        animator.SetTrigger("Show");
        // No frame has run since the trigger was set, so the transition is taken within the call,
        // and it uses the trigger up.
        Assert.True(animator.HasTag("Animating"));
        Assert.False(animator.GetBool("Show"));
        Play(0.45f);
        Assert.True(animator.HasTag("Animating"));
        // Now 0.55 seconds have passed, more than the clip's 0.5, and the state moves on by its
        // "then" without a parameter.
        Play(0.1f);
        Assert.True(animator.IsIn("Shown"));
    }

    [Fact]
    public void One_long_advance_plays_a_whole_chain_and_raises_each_event_once_in_order()
    {
        List<string> calls = [];
        var animator = Figure(new AnimationGraph()
            .State(new AnimationClip("A", 1).Call(1, () => calls.Add("end")).Call(0, () => calls.Add("a")), then: "B")
            .State(Slide("B", "Arm", 0, 3).Call<Animator>(0.5f, _ => calls.Add("b"))));

        // One call covers both one-second clips. The event at 1 is declared before the one at 0,
        // so the expected order shows that time decides and not declaration.
        animator.Advance(1000);
        // Further frames must not raise the events again, and the arm holds the last value.
        Play(1);

        Assert.Equal(["a", "end", "b"], calls);
        Assert.Equal(3, _arm.LocalPosition.X);
    }

    [Fact]
    public void A_loop_raises_its_events_every_lap_at_the_pace_of_its_parameter()
    {
        var steps = 0;
        var run = new AnimationClip("Run", 1).Looping().Call(0, () => steps++).Call(0.5f, () => steps++);
        Figure(new AnimationGraph().State(run, speed: "Pace")).SetFloat("Pace", 2);

        // At double speed this is 3.8 laps: the event at 0 comes at the start of four of them, and
        // the event at 0.5 comes four times too, the last at 3.5.
        Play(1.9f);

        Assert.Equal(8, steps);
    }

    [Fact]
    public void A_cross_fade_mixes_both_states_and_then_hands_back_what_only_the_old_one_moved()
    {
        var animator = Figure(new AnimationGraph()
            .State(Slide("A", "Arm", 4).On("Leg").MoveY(2))
            .State(Slide("B", "Arm", 8))
            .Fading(1).Toggle("A", "B", "On"));
        Step();

        animator.SetBool("On", true);
        animator.Advance(0.25f);
        // A quarter of the fade is done. The arm is at 4 + 0.25 * (8 - 4) = 5. The leg's 2 is an
        // offset to its own height of 5, and B does not move the leg, so 0.75 of that offset is
        // left: 5 + 1.5 = 6.5.
        Assert.Equal((5, 6.5f), (_arm.LocalPosition.X, _leg.LocalPosition.Y));

        Play(1);
        Assert.Equal((8, 5), (_arm.LocalPosition.X, _leg.LocalPosition.Y));
        // With the fade over, nothing animates the leg any more. A height set from outside must
        // stay and not be overwritten in the next frame.
        _leg.At(0, 9, 0);
        Step();
        Assert.Equal(9, _leg.LocalPosition.Y);
    }

    [Theory]
    [InlineData(-3, -2)]
    [InlineData(-0.5f, -1)]
    [InlineData(0.25f, 2)]
    [InlineData(7, 8)]
    public void A_blend_follows_its_parameter(float value, float x)
    {
        // The value is held within the outer points, so -3 gives -2 and 7 gives 8. Between two
        // points the clips mix: 0.25 lies a quarter of the way from "Still", which leaves the arm
        // at 0, to 8, giving 2.
        var blend = new ClipBlend("Way", (-1, Slide("L", "Arm", -2)), (0, new("Still")), (1, Slide("R", "Arm", 8)));
        Figure(new AnimationGraph().State("Move", blend)).SetFloat("Way", value);
        Step();
        Assert.Equal(x, _arm.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void A_layer_reaches_only_what_its_mask_allows_and_as_far_as_its_weight(bool additive, float armX)
    {
        // At half weight the upper layer either pulls the arm toward its own value, 2 + 0.5 * (6 -
        // 2) = 4, or adds to it, 2 + 0.5 * 6 = 5. The mask names the arm alone, so the leg keeps
        // the 2 of the base layer.
        Figure(new AnimationGraph()
            .State(Slide("Low", "Arm", 2).On("Leg").MoveX(2))
            .Layer("Upper", new AnimationMask("Arms", "Arm"), weight: 0.5f, additive)
            .State(Slide("High", "Arm", 6).On("Leg").MoveX(6)));
        Step();
        Assert.Equal((armX, 2), (_arm.LocalPosition.X, _leg.LocalPosition.X));
    }

    [Fact]
    public void The_first_transition_from_any_state_that_holds_wins_without_restarting_its_state()
    {
        var animator = Figure(new AnimationGraph()
            .State("Idle").State(Slide("Dead", "Arm", 0)).State("Air")
            .GoFromAny("Dead", When.True("Dead")).GoFromAny("Air", When.True("Airborne")));
        animator.SetBool("Airborne", true);
        animator.SetBool("Dead", true);

        Play(2);

        Assert.True(animator.IsIn("Dead"));
        // The condition for "Dead" holds in each frame, so a transition that entered its own state
        // again would keep setting the progress back. Progress is not capped at 1 and counts on
        // after the clip's end.
        Assert.True(animator.StateOf().Progress > 1);
    }

    [Theory]
    [InlineData(ParameterKind.Bool)]
    [InlineData(ParameterKind.Int)]
    [InlineData(ParameterKind.Trigger)]
    public void A_state_that_has_long_had_nothing_to_do_still_leaves_once_its_condition_holds(ParameterKind kind)
    {
        var condition = kind switch
        {
            ParameterKind.Bool => When.True("Go"),
            ParameterKind.Int => When.Equal("Go", 2),
            _ => When.Trigger("Go"),
        };
        var animator = Figure(new AnimationGraph().State("Idle").State("Next").Go("Idle", "Next", condition));
        Play(0.5f);
        // An unrelated parameter and a value that does not meet the condition must both leave the
        // state as it is.
        animator.SetFloat("Pace", 3);
        animator.SetInt("Go", kind == ParameterKind.Int ? 1 : 0);
        Play(0.5f);
        Assert.True(animator.IsIn("Idle"));

        // The state is checked without running a frame, so a state at rest must react to the
        // change itself.
        animator.Set(new AnimatorParameter("Go", kind, kind == ParameterKind.Int ? 2 : 1));

        Assert.True(animator.IsIn("Next"));
    }

    [Fact]
    public void A_way_out_that_waits_for_a_share_of_the_state_is_taken_once_that_share_is_played()
    {
        // Both conditions must hold. "Ready" is set early and does not suffice: after 28 frames
        // the state is still "Wind", and by frame 31 half of its second has been played.
        var animator = Figure(new AnimationGraph()
            .State(new AnimationClip("Wind", 1)).State("Strike")
            .Go("Wind", "Strike", When.After(0.5f), When.True("Ready")));
        Step(6);
        animator.SetBool("Ready", true);
        Step(22);
        Assert.True(animator.IsIn("Wind"));

        Step(3);

        Assert.True(animator.IsIn("Strike"));
    }

    [Fact]
    public void Disabling_pauses_and_deactivating_restarts()
    {
        var animator = Figure(new AnimationGraph().State(Slide("A", "Arm", 0, 1)));
        animator.Advance(0.5f);
        animator.Enabled = false;
        Play(1);
        Assert.Equal(0.5f, animator.StateOf().Progress);

        animator.Enabled = true;
        // No transition asks for this trigger, so it stays raised until the deactivation clears
        // it. The number is kept, while the progress goes back to 0.
        animator.SetTrigger("Skip");
        animator.SetInt("Type", 3);
        animator.SceneObject.ActiveSelf = false;
        Assert.Equal((0, false, 3), (animator.StateOf().Progress, animator.GetBool("Skip"), animator.GetInt("Type")));
    }

    [Fact]
    public void Any_value_can_be_animated_without_garbage_and_a_missing_target_is_reported()
    {
        var tint = Color.Black;
        // The getter and setter work on a local variable and ignore the object they are given,
        // which shows that a property need not belong to the scene.
        var property = AnimatedProperty.Of((SceneObject _) => tint, (_, value) => tint = value);
        // Keys are spread evenly over the clip, so at 0.5 the leg is at its middle key, inactive,
        // and the tint is halfway between red and blue. "Tail" and "Cape" do not exist, but "Cape"
        // is optional and must not be reported.
        var clip = new AnimationClip("Glow", 1).Looping().Animate(property, Color.Red, Color.Blue)
            .On("Leg").Active(true, false, true).Pitch(0, 40).On("Tail").Yaw(1).On("Cape", optional: true).Yaw(1);
        var animator = Figure(new AnimationGraph().State(clip).Fading(0.1f).GoFromAny("Glow", When.Trigger("Again")));

        animator.Advance(0.5f);

        Assert.Equal((new Color(0.5f, 0, 0.5f), false), (tint, _leg.ActiveSelf));
        Assert.Contains("Tail", Assert.Single(TakeErrors()));
        // Two seconds take in a retriggered fade as well as several laps of the loop.
        Assert.Equal(0, GarbageOf(() =>
        {
            animator.SetTrigger("Again");
            Play(2);
        }));
    }

    [Fact]
    public void A_timeline_stretches_eases_and_masks_its_clips_and_steps_back_without_events()
    {
        var strikes = 0;
        var animator = Figure(new AnimationGraph().State(Slide("Idle", "Arm", 2)));
        var timeline = animator.SceneObject.Add<Timeline>();
        var track = timeline.AddTrack("Attack", animator, new AnimationMask("Arms", "Arm"));
        var clip = track.Add("in", Slide("Swing", "Arm", 10, 18).On("Leg").MoveX(1).Call(1, () => strikes++));
        (clip.Start, clip.Duration, clip.TimeScale, clip.EaseIn) = (3, 2, 0.5, 1);
        timeline.Time = 3;
        timeline.Play();

        Play(3);
        // The clip ends at 3 + 2 = 5, where the timeline stops. Its two seconds at half speed play
        // one second of the swing, which reaches 18 and the event at 1. The mask keeps the leg
        // still.
        Assert.Equal((5, 18, 0, 1), (timeline.Time, _arm.LocalPosition.X, _leg.LocalPosition.X, strikes));

        timeline.IsManual = true;
        timeline.Time -= 1.5;
        Play(1);
        // Time 3.5 is 0.25 into the swing: 10 + 0.25 * 8 = 12. The ease-in of 1 second is half
        // done, so the arm is halfway between the idle 2 and 12, at 7. Going back raises no event,
        // and manual time does not run on.
        Assert.Equal((7, 1), (_arm.LocalPosition.X, strikes));

        track.Muted = true;
        Step();
        Assert.Equal(2, _arm.LocalPosition.X);
    }

    /// <summary>
    /// One value holds for the whole second, two run evenly from the first to the second. The
    /// values are offsets to where the target stands.
    /// </summary>
    private static AnimationClip Slide(string name, string target, params float[] xs) =>
        new AnimationClip(name, 1).Eased(Ease.Linear).On(target).MoveX(xs);

    /// <summary>
    /// Takes the shared arm and leg as children of the new figure, so a test calls it once.
    /// </summary>
    private Animator Figure(AnimationGraph graph) =>
        new SceneObject("Figure").Containing(_arm, _leg).With(new Animator(graph)).Place().Require<Animator>();
}
