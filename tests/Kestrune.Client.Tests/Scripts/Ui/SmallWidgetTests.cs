/*
 * Checks the small widgets of the interface one at a time: buttons and their keys, drop-downs,
 * meters, switches and layout helpers. Each test builds its elements with the Ui helpers, places
 * them in the world and then acts as a player would, by key events or by calling the pointer
 * handlers directly. Key events and layout take effect in a step, so steps stand between an action
 * and the check that depends on it. Pointer calls are mostly checked at once.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class SmallWidgetTests : ShellTest
{
    [Fact]
    public void Enter_and_Space_press_a_button_once_it_shows_and_not_while_it_fades_in()
    {
        var presses = 0;
        var fade = new UiGroup { Alpha = 0.2f };
        var button = Ui.Button("GO", Theme.Primary).Size(300, 100).AnswersKeys().Does(() => presses++).With(fade);
        Ui.Canvas("Screen", 0, button).Place();
        Step();

        // The count runs on: each step says how many presses there have been in all.
        ReadOnlySpan<(float, Key, int)> steps =
            [(0.2f, Key.Enter, 0), (0.2f, Key.Space, 0), (1, Key.Enter, 1), (1, Key.Space, 2)];
        foreach (var (alpha, key, expected) in steps)
        {
            // The new alpha gets a step of its own, so that the button has it before the key
            // arrives.
            fade.Alpha = alpha;
            Step();
            World.Input.Send(new InputEvent(InputKind.KeyDown, key));
            Step();
            // The key is let go before the next round, so that each round is a fresh press and not
            // one key held down.
            World.Input.Send(new InputEvent(InputKind.KeyUp, key));
            Step();
            Assert.True(presses == expected, $"{key} at an alpha of {alpha}: {presses} presses, not {expected}");
        }
    }

    /// <summary>
    /// A screen-wide button under a card held up over its middle, as a lesson's overlay under the prize it speaks of:
    /// Space passes it only if it answers anywhere, and never once something covers it whole.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void Space_presses_a_screen_wide_button_whose_middle_is_covered_only_if_it_answers_anywhere(
        bool anywhere, bool coveredWhole, int expected)
    {
        var presses = 0;
        // The order decides what lies on top: this button at 0, the card at 10 and the full cover
        // at 20. The card hides only the button's middle, so answering anywhere can still find a
        // free spot, while the cover leaves none.
        Ui.Canvas("Screen", 0, Ui.Dimmer().With(new Button()).AnswersKeys(anywhere).Does(() => presses++)).Place();
        Ui.Canvas("Held up", 10, Ui.Button("PRIZE", Theme.Primary).Size(300, 300)).Place();
        if (coveredWhole)
            Ui.Canvas("Over it", 20, Ui.Dimmer()).Place();

        Step();
        World.Input.Send(new InputEvent(InputKind.KeyDown, Key.Space));
        Step();
        World.Input.Send(new InputEvent(InputKind.KeyUp, Key.Space));
        Step();
        Assert.Equal(expected, presses);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Enter_in_a_text_field_presses_only_a_button_on_the_fields_own_canvas(bool sameCanvas, int expected)
    {
        var presses = 0;
        var button = Ui.Button("GO", Theme.Primary).Size(300, 100).AnswersKeys().Does(() => presses++);
        var field = Ui.TextField("Name").Size(400, 72).Anchor(Corner.TopLeft, 20);
        // The button is the same in both cases, and only the canvas it shares with the field or
        // not decides whether Enter reaches it.
        if (sameCanvas)
            Ui.Canvas("Form", 0, button, field).Place();
        else
        {
            Ui.Canvas("Screen", 0, button).Place();
            Ui.Canvas("Panel", 10, field).Place();
        }

        // Focus is given directly, without a click, and has to be there before Enter is sent.
        World.Get<UiSystem>().Focus = field.Require<TextField>();
        Step();
        World.Input.Send(new InputEvent(InputKind.KeyDown, Key.Enter));
        Step();
        World.Input.Send(new InputEvent(InputKind.KeyUp, Key.Enter));
        Step();
        // The field gives up its focus in both cases, even when no button was pressed.
        Assert.Equal((expected, false), (presses, field.Require<TextField>().HasFocus));
    }

    [Fact]
    public void A_double_action_button_takes_turns_and_its_image_shows_the_next_turn()
    {
        List<string> heard = [];
        Sprite first = Theme.Icon(MaterialIconKind.ChevronDown), second = Theme.Icon(MaterialIconKind.ChevronUp);
        // The image starts with the first sprite because the first click is the next one due.
        var (button, image) = (new Button(), new UiImage { Sprite = first });
        var turns = new DoubleActionButton
        {
            _button = button,
            _imageSwap = image,
            _firstImage = first,
            _secondImage = second,
        };
        turns.onFirstClick += () => heard.Add("first");
        turns.onSecondClick += () => heard.Add("second");
        Ui.Element("Button").With(button, image, turns).Place();

        // Each click raises the event of the current turn and then shows the sprite of the other,
        // so after two clicks the image is back where it began.
        button.OnPointerClick(new Pointer(0));
        Assert.Same(second, image.Sprite);
        button.OnPointerClick(new Pointer(0));
        Assert.Same(first, image.Sprite);
        Assert.Equal(["first", "second"], heard);
    }

    /// <summary>
    /// An opened list reads as the shut control did: each option's text starts at the left, where the chosen one's
    /// stood, and that is where a text field's text starts in the same form, on a wide screen and a small one, and
    /// whether the list opens downwards or, near the foot, upwards.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, Corner.Top, false)]
    [InlineData(1366, 768, Corner.Top, false)]
    [InlineData(1366, 768, Corner.Bottom, true)]
    public void A_drop_downs_options_start_where_its_chosen_one_does(int width, int height, Corner edge, bool upwards)
    {
        // The screen gets its size before anything is built, so that the whole layout is made for
        // it.
        World.Screen.Resize(width, height);
        var field = Ui.TextField("Account").Size(400, 88).Anchor(edge, 140);
        var dropDown = Ui.DropDown("Best Region", "Local").Anchor(edge, 40);
        Ui.Canvas("Form", 0, field, dropDown).Place();
        field.Require<TextField>().Text = "player";
        Step();
        var control = dropDown.Require<DropDown>();
        control.OnPointerClick(new Pointer(0));
        // The options are made when the list opens, so their text areas can be measured only after
        // it has been laid out.
        Step(2);

        var start = control.Caption!.TextArea.X;
        Assert.Equal(field.Require<TextField>().Display!.TextArea.X, start, 0.5f);
        var options = control.RowParent!.GetAllInChildren<Label>();
        Assert.Equal(["Best Region", "Local"], options.Select(label => label.Text));
        Assert.All(options, option => Assert.Equal(start, option.TextArea.X, 0.5f));
        // Screen heights grow upwards, so a popup that opens upwards has the larger Y.
        Assert.Equal(upwards, control.Popup!.Rect.ScreenArea.Y > dropDown.Rect.ScreenArea.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_button_flips_its_target_for_as_long_as_it_is_held(bool startsVisible)
    {
        var target = new SceneObject("Peek").Place();
        // The button flips whatever state it finds, so both starting states are tried: a shown
        // target hides while the button is held, and a hidden one shows.
        target.ActiveSelf = startsVisible;
        var button = new CustomButton();
        Ui.Element("Button").With(button, new ToggleActive { _button = button, _target = target }).Place();

        button.OnPointerDown(new Pointer(0));
        Assert.Equal(!startsVisible, target.IsActive);
        button.OnPointerUp(new Pointer(0));
        Assert.Equal(startsVisible, target.IsActive);
    }

    /// <summary>
    /// From 800 to 1600 wide, the width goes from 100 to 200 and x from 40 to 80, while the
    /// unchanged height leaves 50 and 30 alone. A parent with even one side of zero counts as
    /// empty, so in the last row the child keeps its own size and place.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 1600, 600, 200, 50, 80, 30)]
    [InlineData(800, 600, 400, 300, 50, 25, 20, 15)]
    [InlineData(0, 0, 800, 600, 100, 50, 40, 30)]
    [InlineData(800, 0, 1600, 600, 100, 50, 40, 30)]
    public void An_element_keeps_its_share_of_a_parent_that_changes_size(
        float fromWidth, float fromHeight, float toWidth, float toHeight,
        float width, float height, float x, float y)
    {
        var child = Ui.Element("Child").Size(100, 50).Moved(40, 30).With(new ScaleAnchorByOriginalSize());
        var parent = Ui.Element("Parent", child).Size(fromWidth, fromHeight).Place();
        // This step lets the child take the parent's first size as its measure. Without it the new
        // size would be the first one seen, and nothing would be scaled.
        Step();
        parent.Size(toWidth, toHeight);
        Step(2);

        // An empty parent is no measure: the element waits for one with a size, and takes that as its first.
        Assert.Equal(
            (new Vector2(width, height), new Vector2(x, y)), (child.Rect.ExtraSize, child.Rect.AnchoredPosition));
    }

    [Fact]
    public void A_canvas_lifted_out_of_its_holder_covers_the_screen_beneath_the_other_overlays()
    {
        var panel = Ui.Canvas("Panel", UiOrder.Dialog);
        var canvas = panel.Require<UiCanvas>();
        // The canvas starts in camera mode inside a holder, so that the change to an overlay
        // without a parent can be seen.
        canvas.Mode = CanvasMode.Camera;
        panel.Add(new CanvasToScreenSpaceTranslator { _canvas = canvas });
        Ui.Canvas("Holder", UiOrder.Screen, panel).Place();
        Step();

        var size = panel.Rect.Size;
        Assert.Equal((null, CanvasMode.Overlay, -1), (panel.Parent, canvas.Mode, canvas.SortOrder));
        // The canvas keeps at least 1920 by 1080 units, and one side matches exactly: a screen of
        // another shape gets more room along the other side, never less.
        Assert.True(size.X >= 1920 && size.Y >= 1080 && (size.X == 1920 || size.Y == 1080), $"{size}");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_authoring_helper_is_switched_off_at_start_up_and_told_of_only_when_asked(bool complain, int errors)
    {
        var guide = new SceneObject("Guide").With(new DisableWhenPlaying { _errorIfEnabledAtRuntime = complain })
            .Place();
        // The helper does its work in the first step, not when it is placed. The guide goes off
        // either way, and the flag decides only whether an error names it.
        Step();
        Assert.Equal((false, errors), (guide.IsActive, TakeErrors().Count(error => error.Contains("'Guide'"))));
    }

    /// <summary>
    /// Nothing checks for a prefix that is already there: "5" becomes "/5" and then "//5". An empty
    /// label gets its prefix too.
    /// </summary>
    [Fact]
    public void A_prefix_goes_in_front_of_each_label_every_time_it_is_added()
    {
        Label[] labels = [new() { Text = "5" }, new() { Text = "" }];
        labels.AddPrefix("/");
        labels.AddPrefix("/");
        Assert.Equal(["//5", "//"], labels.Select(label => label.Text));
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_notice_hides_once_its_delay_has_passed(float seconds, bool shown)
    {
        var notice = new SceneObject("Notice").Place();
        var host = Ui.Title("").Place().Require<Label>();
        // The routine runs on a label of its own and not on the notice that it switches off. The
        // delay of 0.5 lies between the two times tried.
        host.StartRoutine(UIAnimationUtilities.HideAfterDelay(0.5f, notice));
        Play(seconds);
        Assert.Equal(shown, notice.IsActive);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.3f, 1)]
    [InlineData(-0.5f, 0)]
    public void A_scale_meter_grows_upwards_by_its_value_within_its_height(float value, float height)
    {
        var image = new UiImage();
        var meter = new SimpleScaleMeterView();
        var element = Ui.Element("Meter").With(image, meter).Place();
        // The meter is flat as soon as it is placed, before it has been given a value.
        Assert.Equal(0, element.LocalScale.Y);

        meter.SetColor(Theme.Danger);
        meter.SetAlpha(0.5f);
        // The alpha is set after the color and has to leave its red, green and blue as they were.
        // The value is held between 0 and 1, so 1.3 fills the meter and -0.5 empties it.
        meter.SetValue(value);
        Step();
        Assert.Equal((new Vector3(1, height, 1), Theme.Danger.WithAlpha(0.5f)), (element.LocalScale, image.Color));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_switch_and_the_players_sound_setting_stay_one(bool startsMuted)
    {
        // The setting is static and outlives a test, so each case sets it before the switch is
        // made, which reads it at the start.
        FeaturesToggled.MuteSfx.isOn = startsMuted;
        var config = new GameConfig();
        var toggle = Ui.Switch(isOn: startsMuted).With(new UiMuteSoundFxToggle { gameConfig = config }).Place()
            .Require<Toggle>();
        Step(2);
        // The switch says that sound is on and the setting says that it is muted, so the two are
        // always opposites.
        Assert.Equal(!startsMuted, toggle.IsOn);

        toggle.OnPointerClick(new Pointer(0));
        Assert.Equal(!startsMuted, FeaturesToggled.MuteSfx.isOn);

        // Set from elsewhere, as the menu's settings do, the setting reaches the switch when it is announced.
        FeaturesToggled.MuteSfx.isOn = startsMuted;
        // Writing the setting alone does not move the switch; this call announces it and also
        // copies the value into the config.
        config.MuteAllSoundFxToggle();
        Assert.Equal((!startsMuted, startsMuted), (toggle.IsOn, config.muteAllSoundFx));
    }
}
