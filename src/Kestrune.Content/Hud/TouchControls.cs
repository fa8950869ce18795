/*
 * Builds the on-screen controls under one canvas and ties them to a single input controller. Build
 * makes that controller and its two joysticks first, since the sticks are built around them. Each
 * control then passes through Listed, which records its canvas and hit tester under its element
 * and puts it in its default place. At the end the controls go under the canvas, their rectangles
 * into the caller's list, and the ability slots back to the input controller.
 */
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.Content.Hud;

/// <summary>The two sticks, the jump button and the three ability slots.</summary>
internal static class TouchControls
{
    private const float DeadZone = 0.15f;

    /// <param name="controls">Takes every control, which the bars over the characters step clear of.</param>
    public static SceneObject Build(List<UiRect> controls)
    {
        var input = new VeskLocalCharacterInputController
        {
            settings = HudLayouts.Sizes,
            movementInputController = new VeskMovementInputController(),
            aimingInputController = new VeskAimingInputController(),
            activeAbilityPrefab = new Template("Tap ability", AbilityButtons.Tap),
            harAbilityPrefab = new Template("Held ability", AbilityButtons.Held),
            passiveAbilityPrefab = new Template("Passive ability", AbilityButtons.Passive),
        };
        var root = Ui.Canvas("Controls", HudContent.ControlsOrder).With(input).Bind(out UiCanvas canvas);
        // The order within each chain matters: Stick sets the joystick's activation area, and
        // Listed reads it as an argument afterwards. Read any earlier, it would not yet be this
        // stick's touch area.
        SceneObject[] shown =
        [
            Stick(input.movementInputController, MaterialIconKind.CursorMove, "W A S D")
                .With(new TutorialMovementHookController())
                .Listed(input, ArenaHudElement.MovementJoystick, input.movementInputController.activationRect),
            Stick(input.aimingInputController, MaterialIconKind.CrosshairsGps, "MOUSE")
                .With(new TutorialTargetHookController()).With(new TutorialAimHookController())
                .Listed(input, ArenaHudElement.AimingJoystick, input.aimingInputController.activationRect),
            Jump().With(new TutorialJumpHookController()).Bind(out input.jumpInputController)
                .Listed(input, ArenaHudElement.JumpButton),
            .. AbilityButtons.Slots.Select(config =>
                Ui.Element("Slot").With(new VeskAbilitySlotController { config = config }).Listed(
                    input, config.hudElement)),
        ];
        root.Containing(
            SafeZone(canvas, Corner.BottomLeft).Bind(out input.leftSafeZone),
            SafeZone(canvas, Corner.BottomRight).Bind(out input.rightSafeZone));
        root.Containing(shown);
        // Added to the caller's list rather than replacing it, because HudContent has already
        // given that same list to the controller of the bars over the characters.
        controls.AddRange(shown.Select(control => control.Rect));
        // The search goes through the tree, so it finds the slots only once they are under the
        // root. Inactive ones are included, so that no slot is left out.
        input.abilitySlots = [.. root.GetAllInChildren<VeskAbilitySlotController>(includeInactive: true)];
        return root;
    }

    /// <summary>Makes an area the place where a stick is touched.</summary>
    public static SceneObject Working(this SceneObject area, VeskJoystickBase stick)
    {
        (stick.activationRect, stick.deadzone) = (area.Rect, DeadZone);
        // Both ways of following a finger are attached and stored on the stick, but the extending
        // one starts disabled, so the dynamic one is in effect at first.
        return area
            .With(new DynamicPositionJoystickBehaviour { joystick = stick }, out stick.dynamicPositionBehaviour)
            .With(new ExtendingRadiusJoystickBehaviour { joystick = stick, Enabled = false },
                out stick.extendingRadiusBehaviour);
    }

    private static SceneObject SafeZone(UiCanvas canvas, Corner corner) => Ui.Element($"{corner} zone")
        .Anchor(corner).Moved(0, VeskInputSafeZone.BOTTOM_OFFSET).With(new VeskInputSafeZone { canvas = canvas });

    /// <summary>
    /// The joystick goes on the outer object, while its activation area is the touch layer inside.
    /// The key cap hangs on the disc and so moves along with it.
    /// </summary>
    private static SceneObject Stick(VeskJoystickBase stick, MaterialIconKind icon, string keys) => Ui.Element(
        "Stick",
        Ui.Layer("Touch area").With(new HitArea()).Working(stick),
        Ui.Layer("Rest").Bind(out stick.initialPositionRect),
        Ui.Image(HudLooks.Glass, "Disc").Stretch().Containing(HudLooks.KeyCap(keys))
            .Bind(out stick.joystickBackground),
        HudLooks.Knob(icon).Bind(out stick.joystickCenter)).With(stick);

    /// <summary>
    /// Touch and keys share one button: the binding and the jump controller both hold it. It starts
    /// disabled. Space and either Shift are bound to it, though the cap names only Space.
    /// </summary>
    private static SceneObject Jump()
    {
        var button = new CustomButton { Enabled = false };
        var keys =
            new KeyBinding(button, Key.Space, Key.LeftShift, Key.RightShift) { element = ArenaHudElement.JumpButton };
        return AbilityButtons.Pressed(button, HudLooks.JumpFace(), HudLooks.KeyCap("SPACE"))
            .With(keys, new VeskJumpInputController { jumpButton = button });
    }

    /// <param name="touchArea">For a stick, whose area moves out into a safe zone.</param>
    private static SceneObject Listed(
        this SceneObject control, VeskLocalCharacterInputController input, ArenaHudElement element, UiRect? touchArea =
            null)
    {
        // The canvas always goes on the control itself. The hit tester goes on the touch area when
        // one is given, as for the sticks; for the jump button and the slots both end up on the
        // same object.
        input.canvasRaycasterPairs[element] = new(
            control.Add<UiCanvas>(), (touchArea?.SceneObject ?? control).Add<HitTester>());
        return control.PlacedAs(element);
    }
}
