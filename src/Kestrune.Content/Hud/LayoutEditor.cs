using static Kestrune.VeskInput.ArenaHudElement;

namespace Kestrune.Content.Hud;

/// <summary>The screen on which the player arranges the controls, with a stand-in for each.</summary>
internal static class LayoutEditor
{
    /// <summary>The strip along the top, which a match fills with its map and its scores.</summary>
    private const float TopStrip = 300;

    /// <summary>
    /// The thickness of the closed strips along the bottom and the two sides; the top one uses
    /// TopStrip instead.
    /// </summary>
    private const float Border = 12;
    /// <summary>
    /// One name for the clip, the state it makes and the trigger that enters it, so the graph and
    /// the button's handler stay in step.
    /// </summary>
    private const string Saved = nameof(Saved);

    // It comes while the player's eyes are still on the SAVE button, so it holds for two seconds where they land next.
    private static readonly AnimationGraph Notice = new AnimationGraph()
        .State(new AnimationClip("Gone").Fade(0))
        .State(
            new AnimationClip(Saved, 2.6f).Animate(UiProperties.GroupAlpha, (0, 0), (0.15f, 1), (2.2f, 1), (2.6f, 0))
                .During(0, 0.25f).Eased(Ease.OutBack).Scale(0.6f, 1),
            then: "Gone")
        .GoFromAny(Saved, When.Trigger(Saved));

    /// <summary>
    /// The view comes from the caller and is filled in place. C# evaluates all arguments before a
    /// call, so the assignments and out arguments inside the tree are done by the time Ui.View
    /// receives it.
    /// </summary>
    public static SceneObject Build(CustomizableHUDView view)
    {
        (view.settings, view.defaultLayout, view.leftHandedLayout) =
            (HudLayouts.Sizes, HudLayouts.RightHanded, HudLayouts.LeftHanded);
        // Kept in an array because they are used twice: the view needs their groups, and the tree
        // needs the objects themselves.
        SceneObject[] borders =
        [
            Forbidden().Dock(Corner.Top, TopStrip),
            Forbidden().Dock(Corner.Bottom, Border),
            Forbidden().Dock(Corner.Left, Border),
            Forbidden().Dock(Corner.Right, Border),
        ];
        SceneObject[] controls =
        [
            Movable(MovementJoystick, Stick(MaterialIconKind.CursorMove), "W A S D"),
            Movable(AimingJoystick, Stick(MaterialIconKind.CrosshairsGps), "MOUSE"),
            Movable(JumpButton, HudLooks.JumpFace(), "SPACE"),
            .. AbilityButtons.Slots.Select(slot => Movable(
                slot.hudElement,
                Ui.Image(Theme.Badge(MaterialIconKind.StarFourPoints, slot.secondaryColor)).Stretch(),
                slot.key.ToString())),
        ];
        // Only the four strips go into this array. The two halves of the screen reach the view
        // separately, as its left and right groups.
        view.canvasGroups = Array.ConvertAll(borders, border => border.Require<UiGroup>());
        view.views = Array.ConvertAll(controls, control => control.Require<CustomizableHUDElementView>());

        var saved = SavedNotice().Anchor(Corner.Center).Moved(0, 140).Animated(Notice);
        // Made ahead of the header, so that the handler can be attached before the button gets its
        // faces. The handler only starts the notice; it does no saving itself.
        view.saveButton = new ObjectSwitcherButton();
        view.saveButton.onPointerUp += () => saved.Require<Animator>().SetTrigger(Saved);

        return Ui.View(
            view, UiOrder.Dialog + 20,
            Ui.Backdrop().With(new Button(), out view.deselectButton),
            Ui.Element("Middle").With(new UiImage { Color = Color.White.WithAlpha(0.1f) }).Size(4, 4000),
            Ui.Layer("Zones",
                [Half(0).Bind(out view.leftCanvasGroup), Half(0.5f).Bind(out view.rightCanvasGroup), .. borders]),
            Ui.Layer("Controls", controls),
            saved,
            Options(view).Anchor(Corner.Top, Theme.HeaderHeight + 16),
            Ui.Header(
                "CONTROLS", out view.closeButton,
                TwoFaced(view.swapToggle =
                    new(), Theme.Secondary, MaterialIconKind.SwapHorizontal, "LEFT-HANDED", "RIGHT-HANDED").Width(420),
                TwoFaced(view.resetButton = new(), Theme.Secondary, MaterialIconKind.Restore, "RESET", "RESET"),
                TwoFaced(view.saveButton, Theme.Primary, MaterialIconKind.CheckBold, "SAVE", "SAVE").Sounding(
                    Sounds.Reward)));
    }

    /// <summary>In the open middle of the screen, clear of the controls in their usual places.</summary>
    private static SceneObject SavedNotice() => Ui.Row(
            14, Ui.Icon(MaterialIconKind.CheckBold).Size(52), Ui.Title("LAYOUT SAVED", Theme.HeadingText).Fit())
        .Named("Saved notice").Padded(new Insets(40, 20))
        .With(new UiImage { Sprite = Theme.Disc(Theme.Confirm) with { OutlineWidth = 4, RimWidth = 3 } });

    /// <summary>
    /// The slider and the toggle both start inactive, so at first only the hint shows. The view
    /// holds both and can bring up the one that suits the picked control.
    /// </summary>
    private static SceneObject Options(CustomizableHUDView view) => Ui.Column(
        12,
        Ui.Text("Drag a control to move it. Pick a button to resize it, or a stick to change how it follows a finger.",
            28).Tinted(Theme.Muted),
        Ui.Slider().Named("Size slider").Width(560).Bind(out view.slider).Inactive(),
        TwoFaced(view.extendedRadiusToggle =
            new(), Theme.Secondary, MaterialIconKind.GestureTap, "STICK STAYS", "STICK FOLLOWS")
            .Size(440, 84).Inactive());

    /// <summary>
    /// Gives a control two captions, of which the inactive one shows first. The hand toggle
    /// therefore opens on RIGHT-HANDED, which agrees with where Movable puts the controls. Callers
    /// whose two texts are equal keep the same words in either state.
    /// </summary>
    private static SceneObject TwoFaced(
        TwoFacedControl control, Color color, MaterialIconKind icon, string active, string inactive)
    {
        (control.activeContainer, control.inactiveContainer) =
            (Ui.Caption(active, icon).Inactive(), Ui.Caption(inactive, icon));
        // Both captions sit in the same button, so the size has to suit the longer one; callers
        // with longer texts set their own width afterwards.
        return Ui.Pressable(control, Theme.Face(color), control.activeContainer, control.inactiveContainer).Size(
            270, 92);
    }

    /// <summary>
    /// Wraps a face in what the view needs to handle it: an area to hit, the element's identity and
    /// a highlight.
    /// </summary>
    private static SceneObject Movable(ArenaHudElement element, SceneObject face, string key)
    {
        var view = new CustomizableHUDElementView { element = element };
        // The negative inset lets the ring reach 12 beyond each edge: round a stick of 240 it
        // measures 264. Its group starts at 0 and is handed to the element's view.
        var highlight = Ui.Image(Theme.Ring(Theme.Primary, 8), "Highlight").Stretch(-12).Grouped(0).Bind(
            out view.activeCanvasGroup);
        // PlacedAs also renames the object after its element, so the name given here does not
        // last.
        return Ui.Element("Control", highlight, face, HudLooks.KeyCap(key)).With(new HitArea(), view).PlacedAs(element);
    }

    /// <summary>
    /// Only the look of a stick, from the same pieces as the real one, with no joystick behind it.
    /// </summary>
    private static SceneObject Stick(MaterialIconKind icon) =>
        Ui.Image(HudLooks.Glass).Stretch().Containing(HudLooks.Knob(icon));

    private static SceneObject Forbidden() =>
        Ui.Layer("Forbidden").With(new UiImage { Color = Theme.Danger.WithAlpha(0.35f) }).Grouped(0);

    /// <summary>
    /// Covers half the width and the full height: 0 gives anchors from 0 to 0.5, the left half, and
    /// 0.5 gives 0.5 to 1, the right half.
    /// </summary>
    private static SceneObject Half(float from)
    {
        var half = Forbidden();
        half.Rect.SetAnchors(new Vector2(from, 0), new Vector2(from + 0.5f, 1));
        return half;
    }
}
