/*
 * Builds the guide's figure and her two screens, a speech dialog and a welcome, each as a tree of
 * scene objects wired to its controller. The controller is created first, because the layout calls
 * write its labels, buttons, roots and animators into its fields as they build; it is attached to
 * the finished root last. Both screens close through a tap layer that calls the controller's
 * UICallHideDialog. The static animations find their targets by element name, so names and clips
 * must change together.
 */
using Kestrune.Content.Hud;
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.Content.Tutorials;

/// <summary>The guide, and the screens on which she speaks.</summary>
internal static class Guide
{
    /// <summary>
    /// Roll and scale both end on the value they start from, so the loop has no jump.
    /// </summary>
    private static readonly AnimationClip Bob =
        new AnimationClip("Bob", 1.6f).Looping().Roll(-2, 3, -2).Scale(1, 1.03f, 1);

    /// <summary>
    /// "Tap", "Content" and "Speech" are the names given to elements in Dialog and Anywhere. While
    /// silent, the tap layer is switched off; the controller's Active flag toggles between the
    /// states.
    /// </summary>
    private static readonly AnimationGraph Speaking = new AnimationGraph()
        .State(new AnimationClip("Silent").On("Tap").Active(false))
        .State(new AnimationClip("Speaking", 0.3f).On("Content").Eased(Ease.Out).Fade(0, 1)
            .On("Speech").Eased(Ease.OutBack).Scale(0.85f, 1))
        .Toggle("Silent", "Speaking", nameof(TutorialDialogController.Active));

    private static readonly AnimationGraph Greeting = new AnimationGraph()
        .State("Still")
        .State(new AnimationClip("Hop", 0.6f).Scale(1, 1.12f, 1), then: "Still")
        .Go("Still", "Hop", When.Trigger(TutorialWelcomeScreenController.ShowTrigger));

    /// <summary>
    /// The bobbing animator sits on the inner image, so a caller can put another on the element
    /// returned, as Welcome does with Greeting, without both scaling the same object.
    /// </summary>
    public static SceneObject Figure(float size) =>
        Ui.Element("Guide", Ui.Image(new GuideSprite()).Stretch().With(new Animator(Bob))).Size(size);

    public static SceneObject Dialog()
    {
        var dialog = new TutorialDialogController
        {
            _timeUntilInteractionAllowed = 1.5f,
            _soundComponent = new AudioUIOnPointerDown { _audioEventData = Sounds.Tap },
        };
        // The tag and the figure stay outside the layout, or the column would stack them under the
        // words. The left padding of 160 keeps the words clear of the figure, which is moved 260
        // to the left.
        var speech = Ui.Column(
                14,
                Ui.Paragraph("", 1040, 38).Aligned(Corner.Left).Bind(out dialog._descriptionText),
                Ui.Element("Prompt", Prompt(28).Anchor(Corner.Right).Bind(out dialog._tapText)).Size(1040, 36),
                Ui.Tag("KES", Theme.Violet).Anchor(Corner.TopLeft).Moved(150, 24).OutsideLayout(),
                Figure(400).Anchor(Corner.BottomLeft).Moved(-260, -20).OutsideLayout())
            .Named("Speech").Padded(new Insets(160, 48, 48, 24)).On(Theme.Panel).With(new BottomCover())
            // Down to the HUD's margin, so that it covers the key hints along the bottom whole.
            .Anchor(Corner.Bottom, HudContent.Margin).Moved(120, 0).Bind(out dialog._layoutRoot);
        // The speech goes inside the tap layer, so it is switched off along with it.
        var tap = Anywhere(dialog.UICallHideDialog).With(dialog._soundComponent).Bind(out dialog._tapButton);
        dialog.contentContainer = Ui.Layer("Content", tap.Containing(speech)).Grouped().Inactive();
        // The lesson's end card rides with the guide's speech, so that every lesson that speaks also closes.
        return Ui.Layer("Dialog", dialog.contentContainer, LessonEnd.Build())
            .With(new Animator(Speaking), out dialog._animator).With(dialog);
    }

    public static SceneObject Welcome()
    {
        var welcome = new TutorialWelcomeScreenController
        {
            minShowPeriodSeconds = 3,
            moveToNextStepOnClose = false,
            overlayName = "Welcome",
        };
        // The tap layer comes last, over everything else on the screen.
        welcome.contentContainer = Ui.Layer(
            "Content",
            Ui.Backdrop(),
            Ui.Rays(Theme.Primary).Size(900).Moved(0, 190),
            Figure(460).Moved(0, 190).With(new Animator(Greeting), out welcome.animator),
            Ui.Title("WELCOME TO THE ARENA!", Theme.HugeText).Tinted(Theme.Primary).Moved(0, -140),
            Ui.Text("I'm Kes. Three short matches, and I'll make a champion of you.", 40).Moved(0, -240),
            Prompt(36).Moved(0, -390).Bind(out welcome.tapToContinueText),
            Anywhere(welcome.UICallHideDialog));
        return Ui.Canvas("Welcome", UiOrder.Tutorial, welcome.contentContainer).With(welcome);
    }

    private static SceneObject Prompt(float size) =>
        Ui.Title("Click, tap or press Space to continue", size).Tinted(Theme.Muted);

    private static SceneObject Anywhere(Action onClick) =>
        Ui.Layer("Tap").With(new HitArea(), new Button()).Does(onClick).AnswersKeys();
}
