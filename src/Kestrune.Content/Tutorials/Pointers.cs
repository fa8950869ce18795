using Kestrune.Content.Hud;
using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorial.Model;
using static Kestrune.GameModeTutorial.Model.TutorialStep;
using Options = Kestrune.GameModeTutorial.Controller.TutorialHighlightController.TutorialHighlightOptions;

namespace Kestrune.Content.Tutorials;

/// <summary>The rings, hands and hints that draw the eye to a control.</summary>
internal static class Pointers
{
    private const float HandSize = 110;

    // From the hand's middle to its fingertip, which rests on the stick's knob.
    private const float DragHandReach = HandSize * 0.4f;

    private static readonly AnimationClip Ripple =
        new AnimationClip("Ripple", 1).Looping().Eased(Ease.Out).Scale(1, 1.45f).Fade(1, 0);

    private static readonly AnimationClip Tapping = new AnimationClip("Tapping", 1).Looping().Scale(
        1.15f, 0.85f, 1.15f);
    private static readonly AnimationClip Dragging = new AnimationClip("Dragging", 1.6f).Looping().MoveY(0, 70, 0);

    private static readonly AnimationGraph Call = new AnimationGraph()
        .State(new AnimationClip("Quiet").Fade(0))
        .State(new AnimationClip("Calling", 1.4f).Fade(1, 1, 1, 0).During(0, 0.3f).Eased(Ease.OutBack).Scale(2, 1),
            then: "Quiet")
        .Go("Quiet", "Calling", When.Trigger("Fight"));

    public static SceneObject ButtonHighlight() => Highlight(
        new(EVENT_HIGHLIGHT_JUMP, TutorialButtonHook.Jump, showSimpleTap: true, audioEventOnHide: Sounds.Toggle),
        new(EVENT_HIGHLIGHT_ABILITY, TutorialButtonHook.Ability, showSimpleTap: true, audioEventOnHide: Sounds.Toggle));

    public static SceneObject AimingHighlight()
    {
        var tip = new AimJoystickTapTutorialController { _tooltipOffset = new Vector2(-70, 150) };
        return Highlight(new Options(EVENT_HIGHLIGHT_AIMING, TutorialButtonHook.Aim, showMoveAnim: true))
            .With(new TutorialAimingHighlightController(), tip)
            .Containing(Ui.Tag("DRAG to aim, do not tap", Theme.Violet).Inactive().Bind(out tip._tooltip));
    }

    /// <summary>
    /// The keys, along the bottom from the first step until the battle, the aiming one once its stick is given; and the
    /// call that starts the battle.
    /// </summary>
    public static SceneObject FirstMatchHints()
    {
        var aim = Ui.Row(12, HudLooks.KeyCap("LEFT MOUSE"), Ui.Title("Aim", 28)).Inactive();
        var keys = Ui.Row(
                12,
                HudLooks.KeyCap("W A S D"), Ui.Title("Move", 28).Width(100).Aligned(Corner.Left),
                HudLooks.KeyCap("SPACE"), Ui.Title("Jump", 28).Width(100).Aligned(Corner.Left), aim)
            .Padded(new Insets(28, 12)).With(new UiImage { Sprite = HudLooks.Glass })
            .With(new ShownWithHudControl { _element = ArenaHudElement.AimingJoystick, _target = aim })
            .Anchor(Corner.Bottom, HudContent.Margin).Inactive();
        // Under the hero: above it, the circle's first announcement would come over it.
        var call = Ui.Title("FIGHT!", 150).Tinted(Theme.Primary).Moved(0, -190).Grouped(0);
        return Ui.Canvas("Hints", UiOrder.Hud, keys, call).With(
            new OnCustomEventEnableObject
            {
                _target = keys,
                _tutorialKeyToTrigger = new() { [$"{COLLECT_SHIELDS}"] = true, [$"{TUTORIAL_BATTLEROYALE}"] = false },
            },
            new OnCustomEventTriggerAnimation
            {
                _animator = call.Add(new Animator(Call)),
                _audioSource = Sounds.ToastMajor,
                _tutorialKeyToTrigger = new() { [$"{TUTORIAL_BATTLEROYALE}"] = "Fight" },
            });
    }

    /// <summary>Keeps a group of the HUD out of the very first match until its battle begins.</summary>
    public static SceneObject AfterFirstLessons(this SceneObject group) => group.Grouped().With(
        new TutorialUIActivator { _activationCueOnlyOnFirstMatch = true, _activationCues = [TUTORIAL_BATTLEROYALE] });

    private static SceneObject Highlight(params Options[] options)
    {
        var highlight = new TutorialHighlightController { _highlightEventOptions = [.. options] };
        var ring = Theme.Ring(Theme.Primary, 12);
        highlight.contentContainer = Ui.Element(
                "Frame",
                Ui.Image(ring).Stretch(-6),
                Ui.Image(ring).Stretch().Grouped().With(new Animator(Ripple)),
                Hand(Tapping).Anchor(Corner.Left, -100).Bind(out highlight._tapGesture),
                // On the stick, as a thumb would drag it: beside it, the hand would lie over the ability buttons.
                Hand(Dragging).Moved(-DragHandReach, 0).Bind(out highlight._dragGesture))
            .Inactive().Bind(out highlight._highlightButton);

        // Behind the controls, so that the ring leaves their keys readable.
        return Ui.Canvas("Highlight", HudContent.ControlsOrder - 1, highlight.contentContainer).With(highlight);
    }

    private static SceneObject Hand(AnimationClip gesture) => Ui.Element(
        "Gesture",
        Ui.Image(new PointerSprite(MaterialIconKind.HandPointingRight), "Icon").Size(HandSize)
            .With(new Animator(gesture)));
}
