/*
 * Builds the buttons of the ability slots and the three slot definitions that name their element,
 * index, key and colours. Tap and Held go through Operated, which joins a controller, a press
 * button and a key binding; Passive has only a look and a controller. Look draws the face for all
 * three and fills one AbilityButtonView, which the controller then receives through Bind. The
 * Moods graph animates that face by the names of its children, so the names in Look and in the
 * clips have to agree.
 */
using Kestrune.FeatureInGameOverlay.View;
using static Kestrune.Core.Model.Ability.AbilityIndex;
using static Kestrune.FeatureInGameOverlay.View.AbilityButtonView;

namespace Kestrune.Content.Hud;

/// <summary>The three kinds of button that an ability slot can hold.</summary>
public static class AbilityButtons
{
    /// <summary>
    /// Three layers run side by side: the lock, the cooldown and the level. Busy needs Active to be
    /// true and Locked false; when Active ends, the ready ring pulses, but a slot that gets locked
    /// meanwhile goes straight to Ready without the pulse. The level's number is changed 0.2
    /// seconds into a clip of 0.5, while the badge is swollen, so that the swap is hidden in the
    /// movement.
    /// </summary>
    private static readonly AnimationGraph Moods = new AnimationGraph()
        .State("Open")
        .State(new AnimationClip("Shut").On("Lock").Active(true).On("Level badge").Scale(0)
            .On("Body").Fade(0.75f).Scale(0.86f))
        .State(new AnimationClip("Opening", 0.45f).On("Body").Eased(Ease.OutBack).Scale(1.35f, 1), then: "Open")
        .Go("Open", "Shut", When.True(Locked))
        .Go("Shut", "Opening", When.False(Locked))
        .Layer("Cooldown")
        .State("Ready")
        .State(new AnimationClip("Busy").On("Timer").Active(true))
        .State(Pulse("Recharged", "Ready ring"), then: "Ready")
        .GoFromAny("Busy", When.True(Active), When.False(Locked))
        .Go("Busy", "Recharged", When.False(Active))
        .Go("Busy", "Ready", When.True(Locked))
        .Layer("Level")
        .State("Level")
        .State(
            Pulse("Rising", "Level ring").On("Level badge").Scale(1, 1.7f, 1)
                .On("Arrow").Active(true).Eased(Ease.Out).MoveY(0, 90).Eased(Ease.In).Fade(1, 0)
                .Call<AbilityButtonView>(0.2f, view => view.ControlCallChangeLevelLabel()),
            then: "Level")
        .GoFromAny("Rising", When.Trigger(LevelUp))
        .Parameter(Interactable, 0, ParameterKind.Bool)
        .Parameter(AbilityButtonView.Passive, 0, ParameterKind.Bool);

    /// <summary>
    /// Names no child, so it acts on the object that carries its animator. The growth slows towards
    /// the end while the fade quickens, which keeps the rays bright for the first part.
    /// </summary>
    private static readonly AnimationClip Flare =
        new AnimationClip("Flare", 0.7f).Eased(Ease.Out).Scale(0.8f, 2.2f).Eased(Ease.In).Fade(1, 0);

    public static InGameAbilitySlotAssets[] Slots { get; } =
    [
        Slot(ArenaHudElement.AbilityYellow, AbilitySlotYellow, Key.Q),
        Slot(ArenaHudElement.AbilityPurple, AbilitySlotPurple, Key.E),
        Slot(ArenaHudElement.AbilityBlue, AbilitySlotBlue, Key.R),
    ];

    internal static SceneObject Tap() => Operated(new VeskActiveAbilityInputController());

    /// <summary>
    /// Nothing here can be pressed: there is no button and no key binding, and so the look is made
    /// without a key cap.
    /// </summary>
    internal static SceneObject Passive()
    {
        var controller = new VeskPassiveAbilityInputController();
        return Ui.Layer("Passive", Look(hasKey: false).Bind(out controller._abilityButtonView)).With(controller);
    }

    // The button and the stick are on one object, so that one touch reaches both.
    internal static SceneObject Held()
    {
        // The controller needs its stick from the start, but the stick's key binding exists only
        // once Operated has added it; hence the Bind at the end of the chain. Controller and stick
        // then share one binding.
        var stick = new VeskHaRJoystickController();
        var controller = new VeskHaRAbilityInputController { _joystick = stick };
        var button = Operated(controller).With(stick).Working(stick).Bind(out stick._keyBinding);
        var shown = Ui.Layer(
            "Stick",
            Ui.Layer("Rest").Bind(out stick.initialPositionRect),
            Ui.Image(HudLooks.Glass with { Fill = Color.White.WithAlpha(0.55f), Rim = Color.White }, "Disc").Stretch(
                -24)
                .Bind(out stick.joystickBackground),
            Ui.Image(HudLooks.Disc, "Knob").Size(80).Bind(out stick.joystickCenter));
        // The stick gets a group of its own, so the controller can treat it apart from the
        // button's face.
        controller._joystickCanvasGroups = [shown.Add<UiGroup>()];
        return button.Containing(shown);
    }

    /// <summary>Sinks under a press like any button, but leaves the sound to what it does.</summary>
    internal static SceneObject Pressed(CustomButton button, params IEnumerable<SceneObject> children)
    {
        // The hit area and the button sit on the outer layer, while the feel is given the group of
        // the inner face: what moves under a press is not what catches the touch.
        var face = Ui.Layer("Face", children);
        return Ui.Layer("Button", face).With(
            new HitArea(), button, new ControlFeel(button, face.Add<UiGroup>()) { Greys = false });
    }

    /// <summary>
    /// The index also picks the colour, so Theme.Slots must have an entry for each index used here.
    /// </summary>
    private static InGameAbilitySlotAssets Slot(ArenaHudElement element, Ability.AbilityIndex index, Key key) =>
        new(element, index, key, Theme.Slots[(int)index].Lighter(0.85f), Theme.Slots[(int)index]);

    /// <summary>
    /// The controller, the pressed object and the key binding all hold the same button, so a key
    /// and a touch end in the same place. No key is given to the binding here.
    /// </summary>
    private static SceneObject Operated(VeskActiveAbilityInputController controller)
    {
        var button = controller._activationButton = new CustomButton();
        return Pressed(button, Look(hasKey: true).Bind(out controller._abilityButtonView))
            .With(controller, controller._keyBinding = new KeyBinding(button));
    }

    private static SceneObject Look(bool hasKey)
    {
        // One view collects every part: the Bind calls below store each piece in its fields as the
        // tree is built.
        var view = new AbilityButtonView { progressRing = new ProgressRingView() };
        var sweep = new UiImage { Sprite = Theme.Ring(Color.White, 11), Fill = FillKind.Clockwise };
        var body = Ui.Layer(
            "Body",
            Ui.Image(Theme.Rays, "Passive").Stretch(-34).Revolving(seconds: 9).Inactive()
                .Bind(out view.passiveAnimatingSprite),
            Ui.Image(HudLooks.Disc with { Shadow = 8 }, "Disc").Stretch().Bind(out view.stroke),
            Ui.Image(null, "Icon").Stretch(28).Bind(out view.icon),
            Ui.Title("?").Inactive().Bind(out view.abilityLabel),
            Ui.Image(new PanelSprite(Theme.Ink.WithAlpha(0.72f), Theme.Round), "Timer").Stretch(4).Inactive()
                .Containing(
                Ui.Layer("Sweep").With(sweep, view.progressRing),
                Ui.Title("", 44).Stretch(16).Bind(out view.cooldownLabel)),
            Ui.Image(Theme.Disc(Theme.Surface), "Level badge").Size(50).Anchor(Corner.TopRight, -6).Bind(
                out view.levelBadgeImage)
                .Containing(Ui.Title("", Theme.SmallText).Stretch(6).Bind(out view.levelLabel)));
        // Parts that a clip fades are Grouped, and those that a clip switches on start Inactive.
        // The unlock rays have an animator of their own, outside Moods.
        var look = Ui.Layer(
            "Look",
            Ui.Image(Theme.Rays, "Unlock").Stretch().Grouped().With(new Animator(Flare)).Inactive().Bind(
                out view.unlockAnimatingSprite),
            body.Grouped(),
            Ui.Image(Theme.Ring(Color.White, 7), "Lock").Stretch(6).Inactive().Bind(out UiImage locked)
                .Containing(Ui.Icon(MaterialIconKind.Lock).Size(52).Anchor(Corner.TopLeft, -6)),
            Ring("Ready ring").Bind(out UiImage ready),
            Ring("Level ring").Bind(out UiImage level),
            Ui.Icon(MaterialIconKind.ArrowUpBold, Theme.Confirm).Named("Arrow").Size(80).Grouped().Inactive());
        // Containing adds to the look itself, so its result can be dropped.
        if (hasKey)
            look.Containing(HudLooks.KeyCap("").Bind(out view.keyLabel));

        // Has to come after both layers are built, because their Bind calls fill the fields read
        // here.
        view.extraIconColoredImages = [ready, view.unlockAnimatingSprite, view.passiveAnimatingSprite];

        // Even while it is locked, a slot shows the colour of the tokens that would open it.
        view.extraStrokeColoredImages = [level, locked];
        // The animator sits above the named children and beside the view, where the clips' calls
        // to AbilityButtonView find it.
        return look.With(view).With(new UiGroup(), out view.canvasGroup).With(new Animator(Moods), out view.animator);
    }

    private static SceneObject Ring(string name) =>
        Ui.Image(Theme.Ring(Color.White, 10), name).Stretch().Grouped().Inactive();

    /// <summary>
    /// Leaves the ring as the clip's current target; what is chained after it must name another
    /// child with On first, as Rising does.
    /// </summary>
    private static AnimationClip Pulse(string name, string ring) =>
        new AnimationClip(name, 0.5f).On(ring).Active(true).Eased(Ease.Out).Scale(1, 1.5f).Fade(1, 0);
}
