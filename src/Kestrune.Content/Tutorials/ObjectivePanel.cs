/*
 * Builds the objective panel as a scene tree and hands its parts to a TutorialObjectiveView, which
 * then drives them. Build creates the view first, because the icons, the texts, the strike line
 * and the animators are all bound into its fields while the tree is put together. The view's Show
 * flag and UpdateObjective trigger steer the animation graph. Placed puts both the panel and an
 * empty marker at the same spot.
 */
using Kestrune.Content.Hud;
using Kestrune.GameModeTutorial.Controller;
using static Kestrune.GameModeTutorial.Model.TutorialObjectiveIconType;

namespace Kestrune.Content.Tutorials;

/// <summary>What the player is to do next, at the left edge below the map.</summary>
internal static class ObjectivePanel
{
    /// <summary>
    /// The two layers run side by side, so a count can pop while the panel fades. Show is only read
    /// in "Away" and "Here": if it turns false during "Arriving", the panel finishes its 0.2 second
    /// fade before it leaves.
    /// </summary>
    private static readonly AnimationGraph Moods = new AnimationGraph()
        .State(new AnimationClip("Away").Fade(0))
        .State(new AnimationClip("Arriving", 0.2f).Fade(0, 1), UiMotion.Animating, then: "Here")
        .State("Here")
        .State(new AnimationClip("Leaving", 0.3f).Fade(1, 0), UiMotion.Animating, then: "Away")
        .Go("Away", "Arriving", When.True(TutorialObjectiveView.Show))
        .Go("Here", "Leaving", When.False(TutorialObjectiveView.Show))
        .Layer("Progress")
        .State("Steady")
        .State(new AnimationClip("Counting", 0.35f).On("Count").Scale(1, 1.6f, 1), then: "Steady")
        .GoFromAny("Counting", When.Trigger(TutorialObjectiveView.UpdateObjective));

    // The count grows by three tenths of its width to each side as it changes. The panel's edge holds that on the
    // right; this keeps it off the words on the left, for counts up to two digits each.
    private const float PopRoom = 24;

    /// <summary>
    /// The fill ends well before the clip does, so the finished line holds for the remainder.
    /// </summary>
    private static readonly AnimationClip Strike =
        new AnimationClip("Strike", 0.9f).During(0, 0.35f).Animate(UiProperties.FillAmount, 0f, 1f);

    public static SceneObject Build()
    {
        var view = new TutorialObjectiveView
        {
            _animationShowDuration = 1.1f,
            _animationShowCurve = Ease.InOut,
            _animationHideDuration = 0.3f,
            _animationHideCurve = Ease.In,
            _showAudioEvent = Sounds.ToastNeutral,
            _updateAudioEvent = Sounds.Toggle,
            _completeAudioEvent = Sounds.ToastPositive,
            _iconSprites =
            [
                new(Default, Ui.Badge(MaterialIconKind.Flag, Theme.Secondary)),
                new(Shield, Ui.Badge(MaterialIconKind.Shield, Theme.Secondary)),
                new(YellowToken, Ui.Badge(MaterialIconKind.StarFourPoints, Theme.Slots[0])),
                new(PurpleToken, Ui.Badge(MaterialIconKind.StarFourPoints, Theme.Slots[1])),
                new(BlueToken, Ui.Badge(MaterialIconKind.StarFourPoints, Theme.Slots[2])),
                new(Skull, Ui.Badge(MaterialIconKind.Skull, Theme.Danger)),
                new(Aim, Ui.Badge(MaterialIconKind.Target, Theme.Orange)),
            ],
        };
        // As a child of the description, the line takes its width from the words.
        var line = Ui.Image(Theme.BarFill(Theme.Confirm), "Line").Stretch(-6, -6, 18, 16).Inactive()
            .With(new Animator(Strike), out view._strikethroughAnimation);
        var done = Ui.Badge(MaterialIconKind.CheckBold, Theme.Confirm).Inactive().Bind(out view._checkmarkObject);
        // The name "Count" must match the one the "Counting" clip looks for. At scale 1.6 a count
        // 80 wide grows by 24 to each side, which PopRoom covers on the left and the inset of 32
        // on the right.
        var panel = Ui.Row(
                Theme.Gap,
                Ui.Element("Icons", [.. view._iconSprites.Select(entry => entry.Icon), done]).Size(88),
                Ui.Title("", 36).Bind(out view._descriptionText).Containing(line),
                Ui.Row(0, Ui.Title("", 44).Named("Count").Tinted(Theme.Primary).Bind(out view._progressText))
                    .Padded(new Insets(PopRoom, 0, 0, 0)))
            .Padded(new Insets(16, 32, 14, 14)).With(new UiImage { Sprite = Theme.Panel }).Grouped()
            .With(new Animator(Moods), out view._animator);
        view._layoutRoot = view._animationRoot = panel.Rect;
        // "Rest" draws nothing: it marks the panel's resting place for the view, so it must go
        // through Placed just as the panel does.
        return Ui.Layer(
            "Objective", Placed(Ui.Element("Rest")).Inactive().Bind(out view._animationOriginalPosition),
                Placed(panel))
            .Bind(out view._canvasRoot).With(view);
    }

    private static SceneObject Placed(SceneObject element) =>
        element.Anchor(Corner.TopLeft, HudContent.Margin).Moved(0, -350);
}
