/*
 * Builds the matchmaking screen and wires it to its view in one go: each Bind stores the part just
 * made in a field of the view, which can then change it. Build sets the sounds and ping colours,
 * then has one helper for each region, and each helper binds its own fields. Texts given here are
 * only what shows until the view sets others.
 */
using Kestrune.FeatureMatchMaking.View;

namespace Kestrune.Content.Matches;

internal static class MatchmakingScreen
{
    /// <summary>
    /// Counts the local player's seat. The "/10" that the player count starts with is a text of its
    /// own and does not follow this number.
    /// </summary>
    private const int Seats = 10;

    public static SceneObject Build(MatchmakingScreenView view)
    {
        view.matchmakingMusicEvent = Music.Matchmaking;
        view._matchFoundEvent = Sounds.MatchFound;
        view._pingColors = [Theme.Confirm, Theme.Primary, Theme.Danger];
        // The leave button and the ping are siblings of the body layer, not children, so whatever
        // moves or hides that layer leaves them alone.
        return Ui.View(
            view, UiOrder.Loading - 1,
            Ui.Backdrop(),
            Ui.Layer(
                UiMotion.Body,
                Ui.Rays(Theme.Violet.WithAlpha(0.5f)).Size(1000).Moved(0, 350),
                Ui.Column(26, Mode(view), Roster(view), Progress(view)).Moved(0, 70),
                Tip(view).Anchor(Corner.Bottom, Theme.Gutter)),
            Ui.Button("LEAVE", Theme.Danger, MaterialIconKind.ExitRun).Size(290, 96).AnswersEscape()
                .Anchor(Corner.TopLeft, Theme.Gutter).Bind(out view.leaveButton).Containing(LeaveLocked(view)),
            Ui.Row(10, Ui.Icon(MaterialIconKind.Wifi).Size(44), Ui.Title("", 28).Bind(out view._ping))
                .Anchor(Corner.TopRight, Theme.Gutter));
    }

    /// <summary>Hangs under the leave button, and goes with it.</summary>
    private static SceneObject LeaveLocked(MatchmakingScreenView view) => Ui.Row(
            8, Ui.Icon(MaterialIconKind.Lock, Theme.Primary).Size(34), Ui.Text("Match starting").Tinted(Theme.Primary))
        .Anchor(Corner.Bottom).Moved(0, -48).Inactive().Bind(out view._leaveLocked);

    private static SceneObject Mode(MatchmakingScreenView view) => Ui.Column(
        6,
        Ui.Badge(MaterialIconKind.SwordCross, Theme.Teal).Size(190).With(new Animator(UiMotion.Pulse))
            .Bind(out view._modeIcon),
        Ui.Title("BATTLE", Theme.HugeText).Bind(out view._modeName),
        Ui.Text("Get ready!").Tinted(Theme.Muted).Bind(out view._flavorText));

    private static SceneObject Roster(MatchmakingScreenView view)
    {
        // The first seat stands out by its colour; the other nine share one. The seats are stored
        // before the row is made, so that the row shows the very objects the view holds.
        view._seats = [Seat(Theme.Confirm), .. Enumerable.Range(1, Seats - 1).Select(_ => Seat(Theme.Raised))];
        return Ui.Row(12, view._seats.Select(seat => seat.root));
    }

    /// <summary>
    /// The occupant starts inactive and lies over the account icon, so an empty seat shows the icon
    /// and a taken one covers it. The portrait has no image until one is set.
    /// </summary>
    private static MatchmakingScreenView.Seat Seat(Color color)
    {
        var arrive = new AnimationClip("Arrive", 0.3f).Eased(Ease.OutBack).Scale(0.2f, 1);
        var occupant = Ui.Card(color, Ui.Image(null).Stretch(4, 4, 2, 8).Bind(out UiImage? portrait)).Stretch()
            .With(new Animator(arrive)).Inactive();
        return new(
            Ui.Well(Ui.Icon(MaterialIconKind.Account, Theme.Raised).Size(72), occupant).Size(120), occupant, portrait);
    }

    /// <summary>
    /// The count is two labels with no gap between them: they read as one, as in "1/10", yet either
    /// can change alone.
    /// </summary>
    private static SceneObject Progress(MatchmakingScreenView view) => Ui.Column(
        12,
        Ui.Row(
                0,
                Ui.Title("1", 72).Tinted(Theme.Primary).Bind(out view._playerCount),
                Ui.Title("/10", 72).Bind(out view._targetPlayerCount))
            .Bind(out view._playerCounts),
        Ui.Bar(Theme.Primary, out view._progress, amount: 0).Size(1000, 56)
            .Containing(Ui.Title("", Theme.BodyText).Stretch().Bind(out view._percentage)),
        Ui.Title("JOINING MATCH MAKING", Theme.HeadingText).Bind(out view._status));

    /// <summary>
    /// The text has a fixed width, so the next button stays in place whether a tip is long or
    /// short.
    /// </summary>
    private static SceneObject Tip(MatchmakingScreenView view) => Ui.Row(
            Theme.Gap,
            Ui.Tag("TIP", Theme.Violet),
            Ui.Text("").Width(900).Bind(out view._tip),
            Ui.IconButton(MaterialIconKind.ChevronRight, Theme.Secondary).Size(80).Bind(out view.nextTipButton))
        .Padded(new Insets(28, 16)).On(Theme.Panel);
}
