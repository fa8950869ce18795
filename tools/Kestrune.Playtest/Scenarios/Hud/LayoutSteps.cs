/*
 * Plays through the HUD layout editor as a player would and checks that the controls in a match
 * follow what was saved there. Rearrange saves a layout and remembers where the buttons ended up.
 * CheckKept compares a later match with those records, so it needs Rearrange to have run first and
 * the screen to be the same size. CheckFallback writes no preference itself: Corrupt must already
 * be stored when the match loads its layout.
 */
using Kestrune.Content.Hud;
using Kestrune.VeskInput;

namespace Kestrune.Playtest;

internal sealed class LayoutSteps(Player player)
{
    /// <summary>
    /// Cut off inside a property name, so it cannot parse as JSON. It opens with left-handed set,
    /// yet CheckFallback expects the right-handed layout: nothing may be salvaged from the readable
    /// part.
    /// </summary>
    public const string Corrupt = """{"leftHanded":true,"elements":[{"Element":4,"Posi""";

    private const string JumpPlace = "jump button";
    private const string AbilityPlaces = "ability buttons";

    private UiRect Jump => player.Controls.jumpInputController.Rect;

    public async Task Rearrange()
    {
        var editor = await Open();
        var (jump, stick) = (editor.Find(ArenaHudElement.JumpButton)!, editor.Find(ArenaHudElement.MovementJoystick)!);
        var screen = player.World.Screen.Size;
        await player.LookAtEverySize("editor");

        // The push is an offset from the stick's centre, hence the subtraction. Letting go over
        // the forbidden area must put the stick back exactly where it was.
        var home = stick.Rect.ScreenArea.Center;
        await player.Push(stick, screen * new Vector2(0.55f, 0.45f) - home, InputEvent.Mouse);
        Assert.Equal(1, editor.rightCanvasGroup.Alpha);
        await player.LookAt("editor-forbidden");
        await player.Lift(InputEvent.Mouse);
        Assert.Equal(home, stick.Rect.ScreenArea.Center);

        // Among the other buttons there is no room to grow; in the open there is.
        await player.Click(jump);
        await SlideToTheEnd(editor.slider);
        Assert.InRange(jump.userSize, 0, 0.9f);
        await player.Drag(jump.Rect.ScreenArea.Center, screen * new Vector2(0.33f, 0.5f));
        await SlideToTheEnd(editor.slider);
        Assert.Equal(1, jump.userSize);
        await player.LookAt("editor-resized");

        var edited = jump.Rect.ScreenArea;
        await player.Click("SAVE");
        await player.See("LAYOUT SAVED", seconds: 1);
        await player.LookAt("editor-saved");
        await player.Press(Key.Escape);
        await player.Wait(0.2f);
        // Shift and change of width share one tolerance: a corner 0.6 off and a width 0.5 off add
        // up to 1.1 and fail.
        Assert.InRange(
            Vector2.Distance(edited.Min, Jump.ScreenArea.Min) + MathF.Abs(edited.Width - Jump.ScreenArea.Width), 0, 1);
        Assert.All(player.Controls.abilitySlots, slot => Assert.Equal(1, slot.SceneObject.Children.Length));
        player.Remember(JumpPlace, Jump.ScreenArea.ToString());
        player.Remember(AbilityPlaces, AbilityButtons());
        await player.LookAt("rearranged");

        // The starting size comes last, so the screen is left as it was when the areas were
        // remembered.
        foreach (var (width, height) in ((int, int)[])[(960, 720), (1260, 540), ((int)screen.X, (int)screen.Y)])
        {
            await player.Resize(width, height);
            await player.LookAt($"hud-{width}x{height}");
        }
    }

    /// <summary>The next match keeps the edited jump button, and the ability buttons, each with its ability.</summary>
    public void CheckKept()
    {
        // Compared as text, with no tolerance.
        Assert.Equal(player.Recall(JumpPlace), Jump.ScreenArea.ToString());
        Assert.Equal(player.Recall(AbilityPlaces), AbilityButtons());
        Assert.All(
            player.Controls.abilitySlots,
            slot => Assert.True(
                slot.controller is not null && slot.SceneObject.IsActive, $"{slot.SceneObject.Name} is bare"));
    }

    private string AbilityButtons() =>
        string.Join(", ", player.Controls.abilitySlots.Select(slot => slot.Rect.ScreenArea.ToString()));

    public async Task CheckFallback()
    {
        var usual = HudLayouts.RightHanded.data.elements.Single(entry => entry.Element == ArenaHudElement.JumpButton);
        Assert.InRange(Vector2.Distance(usual.Position, Jump.AnchoredPosition), 0, 0.1f);
        await Open();
        await player.Click("Back button");
        // Leaving the editor without saving must not overwrite the stored text, even though it is
        // unreadable.
        Assert.Equal(Corrupt, player.World.Preferences.GetString(ArenaHudLayoutAsset.ARENAHUD_CUSTOMLAYOUT));
    }

    public async Task SwapHands()
    {
        var editor = await Open();
        await player.Click(editor.swapToggle);
        await player.Click(editor.Find(ArenaHudElement.MovementJoystick)!);
        await player.Click(editor.extendedRadiusToggle);
        await player.LookAt("editor-left-handed");
        await player.Click("SAVE");
        await player.Click("Back button");

        // A touch anywhere on the right now runs, and the disc trails after it.
        var (stick, start) =
            (player.Controls.movementInputController, player.World.Screen.Size * new Vector2(0.9f, 0.5f));
        await player.Point(InputKind.PointerDown, start, pointer: 0);
        await player.Point(InputKind.PointerMove, start - new Vector2(300, 0), pointer: 0);
        await player.Wait(1);
        Assert.True(player.Hero.input.hasMovement);
        // The finger stops 300 left of its start and the disc stays about 90 behind it. On a
        // screen 1920 wide, that is from 1728 to 1428, with the disc near 1518.
        Assert.InRange(stick.joystickBackground.SceneObject.Position.X - (start.X - 300), 89, 91);
        await player.Screenshot("left-handed");
        await player.Lift(pointer: 0);
    }

    /// <summary>
    /// Escape has to bring up the menu holding the edit button, so the editor must be closed before
    /// each call.
    /// </summary>
    private async Task<CustomizableHUDView> Open()
    {
        await player.Press(Key.Escape);
        await player.Click("EDIT LAYOUT");
        return await player.SeeScreen<CustomizableHUDView>();
    }

    private async Task SlideToTheEnd(Slider slider)
    {
        await player.Wait(0.1f);
        await player.Drag(slider.Knob!.ScreenArea.Center, slider.Rect.ScreenArea.Max);
    }
}
