/*
 * Exercises small UI widgets and scene helpers: level bar, number counting, tooltip, trigger
 * relay, cutout, text style and backdrop. Most tests place an object built by the Ui factory or as
 * a bare SceneObject, find the behaviour on it with Require, drive it with data, input or direct
 * calls, and then read the visible result. Where a result needs frames to pass, Step or Play
 * stands between the action and the assertion, so the order of those calls is part of what is
 * tested.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class WidgetTests : ShellTest
{
    /// <summary>
    /// The rows fix which state wins. Locked beats maxed, so 2 of 5 with both flags reads "2/5" and
    /// hides the level, while maxed alone reads "MAX". Text and fill are judged apart: 0 of 0
    /// counts as reached and reads "UPGRADE", yet its fill is 0, and 7 of 5 is held to a fill of 1.
    /// </summary>
    [Theory]
    [InlineData(2, 5, false, false, "2/5", 0.4f, true)]
    [InlineData(7, 5, false, false, "UPGRADE", 1, true)]
    [InlineData(0, 0, false, false, "UPGRADE", 0, true)]
    [InlineData(2, 5, true, false, "MAX", 0.4f, true)]
    [InlineData(2, 5, true, true, "2/5", 0.4f, false)]
    [InlineData(5, 5, false, true, "UNLOCK", 1, false)]
    public void A_bar_looks_like_its_state(
        int amount, int needed, bool maxed, bool locked, string text, float fill, bool showsLevel)
    {
        var bar = Ui.LevelBar().Place().Require<ProgressBar>();
        bar.SetData(new(3, amount, needed, maxed, locked));
        Assert.Equal(
            (text, fill, showsLevel), (bar._sliderLabel.Text, bar._fillImage.FillAmount, bar._levelLabel.Enabled));
    }

    /// <summary>
    /// The bar goes from level 1 with 10 of 50 to level 2 with 40 of 80. Left to run, it ends on 40
    /// but keeps level 1 and the need of 50; a skip takes over the whole target.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 50)]
    [InlineData(true, 2, 80)]
    public void A_count_changes_only_the_amount_unless_it_is_skipped(bool skip, int level, int needed)
    {
        var bar = Ui.LevelBar().Place().Require<ProgressBar>();
        bar.SetAnimatedData(new(new(1, 10, 50), new(2, 40, 80), manualAnimationStart: false, duration: 1));
        Play(0.5f);
        // Halfway through the one second the amount must have left 10 and not yet reached 40. The
        // wide range leaves the easing free.
        Assert.InRange(bar.currentData.currentValue, 11, 39);
        if (skip)
            bar.SkipToEnd();
        // This brings the time to 1.5 seconds, past the end of the count, so the skipped case also
        // shows that nothing writes over the target afterwards.
        Play(1);
        Assert.Equal(new ProgressBar.Data(level, 40, needed), bar.currentData);
    }

    [Fact]
    public void Counting_passes_through_whole_numbers_and_ends_on_the_last()
    {
        List<float> shown = [];
        var host = Ui.Title("").Place().Require<Label>();
        host.StartRoutine(TextViewAnimationUtilities.CountNumbersUp(0, 3, 1, shown.Add));
        // With a duration of zero the last number is written as the routine starts, so the text is
        // read before any time is played.
        host.StartRoutine(TextViewAnimationUtilities.CountNumbersUp(0, 9, 0, "+{0}", new TextView(host.SceneObject)));
        Assert.Equal("+9", host.Text);
        Play(1.1f);
        // A number can be reported on several frames, so repeats are dropped before comparing. A
        // fraction or a skipped number would still fail.
        Assert.Equal([0, 1, 2, 3], shown.Distinct());
    }

    [Theory]
    [InlineData(InputEvent.Mouse, true)]
    [InlineData(0, false)]
    public void The_press_that_opened_a_tooltip_closes_it_only_if_it_is_a_finger(int pointer, bool staysUp)
    {
        var tip = Ui.ToolTip();
        Ui.Canvas("Canvas", 0, tip).Place();
        // The press is sent and stepped before the tooltip is shown, which makes it the press that
        // opened the tooltip and not a later one.
        World.Input.Send(new InputEvent(InputKind.PointerDown, Pointer: pointer));
        Step();
        tip.Require<ToolTipController>().ShowToolTip("Title", "Text");
        Step();
        // The tooltip is up after one step for both pointers; for pointer 0 it goes within the
        // next 0.2 seconds.
        Assert.True(tip.IsActive);
        Play(0.2f);
        Assert.Equal(staysUp, tip.IsActive);
    }

    [Fact]
    public void A_relay_that_waits_for_rest_counts_a_collider_without_a_body_as_stopped()
    {
        List<string> heard = [];
        var relay = new ColliderTriggerRetranslator { stopToEnter = true, moveToExit = true };
        relay.onEnter += (_, other) => heard.Add($"{other.SceneObject} enters");
        relay.onExit += (_, other) => heard.Add($"{other.SceneObject} leaves");
        new SceneObject("Zone").With(new SphereCollider { IsTrigger = true }, relay).Place();
        // The wall gets no RigidBody, so it has no velocity to read and must count as resting from
        // the first call.
        var wall = new SceneObject("wall").At(50, 0, 0).Place().Add(new SphereCollider());
        var ball = new SceneObject("ball").At(90, 0, 0).With(new RigidBody(), out var body)
            .With(new SphereCollider(), out var sphere).Place();

        // At speed 1 the ball is held back while the wall enters. The first 0 lets the ball in,
        // the second must not report it again, and the last 1 makes it leave.
        foreach (var speed in new[] { 1, 0, 0, 1 })
        {
            body.Velocity = ball.Forward * speed;
            relay.OnTriggerStay(sphere);
            relay.OnTriggerStay(wall);
        }

        // The ball has already left by moving, so this real exit must add no second "leaves".
        relay.OnTriggerExit(sphere);
        Assert.Equal(["wall enters", "ball enters", "ball leaves"], heard);
    }

    /// <summary>
    /// Frame stands at 5 and Glow at 7. When the child is missing the cutout stays at 2, even
    /// though Frame was found; it does not fall back to the parent.
    /// </summary>
    [Theory]
    [InlineData("Frame", "", 5)]
    [InlineData("Frame", "Glow", 7)]
    [InlineData("Frame", "Shadow", 2)]
    [InlineData("Nowhere", "", 2)]
    public void A_cutout_moves_onto_what_it_names_and_stays_where_it_is_when_that_is_missing(
        string reference, string child, float x)
    {
        var glow = new SceneObject("Glow").With(new UiImage());
        new SceneObject("Frame").At(5, 0, 0).Place().Containing(glow);
        glow.Position = new Vector3(7, 0, 0);
        var cutout = new CutoutMaskChildBehaviour
        {
            _childTemplate = new Template("Background", () => new SceneObject()),
            _cutoutMaskReferenceName = reference,
            _childName = child,
        };
        var host = new SceneObject("Cutout").At(2, 0, 0).With(cutout).Place();
        // The single child is the background from the template, which is made in every case,
        // including those where nothing was found to move onto.
        Assert.Equal((x, 1), (host.Position.X, host.Children.Length));
    }

    [Fact]
    public void A_text_style_survives_its_json()
    {
        var style =
            new TextStylePreset { Color = SerializableColor.FromBytes(255, 128, 0, 255), Font = Typeface.Black };
        var read = TextStylePreset.FromJson(style.ToJson());
        Assert.Equal(((byte)255, (byte)128, (byte)0, (byte)255), read.Color.ToBytes());
    }

    [Fact]
    public void A_backdrop_takes_its_gradient_from_its_gradient_behaviour_and_follows_new_colours()
    {
        var backdrop = Ui.Backdrop().Place();
        var image = backdrop.Require<UiImage>();
        // Shown reads the image's sprite anew on each call, so the second check sees a sprite that
        // was replaced as well as one that was changed. A sprite of another kind gives the default
        // pair.
        Assert.Equal((Theme.BackdropTop, Theme.BackdropBottom), Shown());

        backdrop.Require<UIGradient>().UpdateColors(Theme.Orange, Theme.Teal);
        Assert.Equal((Theme.Orange, Theme.Teal), Shown());

        (Color, Color?) Shown() => image.Sprite is PanelSprite panel ? (panel.Fill, panel.FillBottom) : default;
    }
}
