using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.View;

namespace Kestrune.Content.Tutorials;

/// <summary>Dims the menu around whatever a lesson points at.</summary>
public static class MenuTutorialOverlay
{
    /// <summary>The hand's animation.</summary>
    public const string Tap = nameof(Tap);

    private const int Frames = 4;
    private const float SpeechWidest = 760;
    private static readonly Insets SpeechPadding = new(130, 40, 22, 22);

    // At rest the pressed finger is faded out; during a drag the view switches the two itself.
    private static readonly AnimationGraph Gestures = new AnimationGraph()
        .State(new AnimationClip("Pointing").On("Pressed").Fade(0))
        .State(new AnimationClip("Tapping", 1).Looping().On("Pressed").Fade(0).On("Released").Scale(1.1f, 0.85f, 1.1f))
        .State("Dragging")
        .GoFromAny("Dragging", When.True(MenuTutorialView.SingleHand))
        .GoFromAny("Tapping", When.Trigger(Tap))
        .Go("Dragging", "Pointing", When.False(MenuTutorialView.SingleHand));

    public static SceneObject Build(MenuTutorialView view)
    {
        view.defaultFrameSprite = Theme.Ring(Theme.Primary, 8) with { Radius = Theme.Radius + 10 };
        view.framePadding = 12;
        var frames = Enumerable.Range(0, Frames).Select(_ => Ui.Image(null, "Frame").Grouped(0)).ToList();
        view.frameData = [.. frames.Select(frame => new MenuTutorialView.FrameData(
            frame.Require<UiImage>(), frame.Require<UiGroup>()))];
        return Ui.View(
            view,
            UiOrder.Tutorial,
            Ui.Dimmer().With(new Button(), out view.overlayButton).AnswersKeys(anywhere: true),
            Ui.Layer("Frames", frames),
            view.elementsHolder = Ui.Layer("Lifted"),
            Box(520, new Insets(32, 24)).Bind(out view.textBoxView),
            Speaker(Box(SpeechWidest, SpeechPadding).Bind(out view.guideDialogView)),
            Hand().Bind(out view.handView).Bind(out view.animator));
    }

    // A lesson places her speech by the middle of its widest. She stands at its left end, and shorter words end sooner
    // on the right: she stays where the lesson put her, and hides less of the screen, never more.
    private static SceneObject Speaker(SceneObject speech)
    {
        var box = speech.Require<MenuTutorialTextBoxView>();
        var speaker = Ui.Element("Speaker", speech.Anchor(Corner.Left).Containing(Figure())).Size(0)
            .Moved(-(SpeechWidest + SpeechPadding.Total.X) / 2, 0);
        box.origin = speaker.Rect;
        return speaker;
    }

    // She sits in the box's margin at its lower left corner, her feet just under it and her head no higher than a line
    // of words reaches. She keeps that size at every step of every lesson, and hides no more of a screen than her words.
    private static SceneObject Figure()
    {
        const float Height = 90;
        var figure = Guide.Figure(Height).Anchor(Corner.BottomLeft).Moved(SpeechPadding.Left - 15, 0);
        figure.Rect.Pivot = new Vector2(1, 4 / Height);
        return figure.OutsideLayout().With(new UnderHeader());
    }

    // A box is as wide as its words, so that a short line leaves the screen around it in sight; longer words wrap at
    // the widest.
    private static SceneObject Box(float widest, Insets padding)
    {
        var box = new MenuTutorialTextBoxView();
        return Ui.Column(0, Ui.Sentence("", widest, 36).Bind(out box.tutorialLabel))
            .Padded(padding).With(new UiImage { Sprite = Theme.Panel }, box).Inactive();
    }

    private static SceneObject Hand()
    {
        var hand = new MenuTutorialHandIndicatorView();
        return Ui.Element(
                "Hand",
                Finger("Released", 130).Bind(out hand.releasedFingerImage),
                Finger("Pressed", 105).Grouped().Bind(out hand.pressedFingerImage))
            .With(hand, hand.animator = new Animator(Gestures)).Inactive();

        // The fingertip is at the hand's position.
        static SceneObject Finger(string name, float size) =>
            Ui.Image(new PointerSprite(MaterialIconKind.HandPointingUp), name).Size(size).Moved(0, -0.45f * size);
    }
}
