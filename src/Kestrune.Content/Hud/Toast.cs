/*
 * Builds the toast banner and the animation graph that moves it. The controller sits on an outer
 * object and holds the inner container, its two texts, background and animator, along with a
 * sprite and a sound for each kind of toast.
 */
using Kestrune.FeatureToasty.Controller;
using static Kestrune.FeatureToasty.Controller.ToastyController;

namespace Kestrune.Content.Hud;

/// <summary>The banner for urgent words, below the hero, where the player is looking.</summary>
internal static class Toast
{
    /// <summary>
    /// The controller's own constants supply the durations and the values compared here, so its
    /// timing and the clips agree. Each state can be entered from any other, by the state parameter
    /// alone.
    /// </summary>
    private static readonly AnimationGraph Moves = new AnimationGraph()
        .Parameter(TypeParameter, 0)
        .State("Showing")
        .State(new AnimationClip("In", ANIMATOR_EASEIN_DURATION).Fade(0, 1).Eased(Ease.OutBack).Scale(0.6f, 1))
        .State(new AnimationClip("Out", ANIMATOR_EASEOUT_DURATION).Fade(1, 0))
        .GoFromAny("In", When.Equal(StateParameter, ANIMATOR_EASEIN_VALUE))
        .GoFromAny("Showing", When.Equal(StateParameter, ANIMATOR_SHOWING_VALUE))
        .GoFromAny("Out", When.Equal(StateParameter, ANIMATOR_EASEOUT_VALUE));

    public static SceneObject Build(bool inMatch = true)
    {
        // The looks must be set before the container is built, since its first background is read
        // from the neutral entry.
        var toast = new ToastyController(inMatch)
        {
            _looks = new()
            {
                [ToastyType.Neutral] = new(Theme.Face(Theme.Raised), Sounds.ToastNeutral),
                [ToastyType.Positive] = new(Theme.Face(Theme.Confirm), Sounds.ToastPositive),
                [ToastyType.Negative] = new(Theme.Face(Theme.Danger), Sounds.ToastNegative),
                [ToastyType.Major] = new(Theme.Face(Theme.Violet), Sounds.ToastMajor),
                [ToastyType.Countdown] = new(Theme.Face(Theme.Orange), Sounds.ToastCountdown),
            },
        };
        // Starts inactive and with empty texts. The background catches the pointer only outside a
        // match.
        toast._container = Ui.Column(0, Ui.Title("", Theme.HeadingText).Bind(out toast._mainMessage),
            Ui.Title("", 28).Bind(out toast._subMessage))
            .Padded(new Insets(44, 44, 14, 24)).Grouped().Inactive()
            .With(new UiImage { Sprite = toast._looks[ToastyType.Neutral].background, CatchesPointer = !inMatch },
                out toast._background)
            .With(new Animator(Moves), out toast._animator);
        // The line under the message may carry words that a server gave, which are shown as they stand.
        toast._subMessage.RichText = false;
        return Ui.Element("Toast", toast._container).Anchor(Corner.Bottom, 230).With(toast);
    }
}
