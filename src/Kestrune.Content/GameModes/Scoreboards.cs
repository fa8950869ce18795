using Kestrune.Content.Hud;
using Kestrune.GameModeDeathMatch;
using Kestrune.GameModeDuels;
using Kestrune.GameModeGoldRush;

namespace Kestrune.Content.GameModes;

/// <summary>The scores at the top of the HUD. A click on one opens the standings.</summary>
internal static class Scoreboards
{
    private const int MostRounds = 3;

    private const float StandingsWidth = 420;

    /// <summary>From the top of the screen to the top of the standings' panel, below the map and the banner's lip.</summary>
    private const float StandingsTop = 390;

    public static SceneObject Teams()
    {
        var (score, dialog) = (new DeathMatchScoreUIController(), new DeathMatchResultsDialog());
        return Ui.Row(
                10,
                Points(Theme.Secondary, 72).Bind(out score._focusedTeamScore),
                Ui.Icon(MaterialIconKind.SwordCross).Size(48),
                Points(Theme.Danger, 72).Bind(out score._otherTeamScore))
            .With(score).Opening(dialog, out dialog._title);
    }

    public static SceneObject Rounds()
    {
        var score = new DuelScoreUIController();
        return Ui.Row(12, Enumerable.Range(0, MostRounds).Select(_ => Pip()).ToList()).Padded(new Insets(16, 8))
            .With(new UiImage { Sprite = Theme.Well with { Radius = Theme.Round } }, score);

        SceneObject Pip()
        {
            var pip = new DuelRoundPip();
            score._roundPips.Add(pip);
            return Ui.Element(
                "Round",
                Ui.Image(Theme.Disc(Theme.Raised)).Stretch().Bind(out pip._emptyPip),
                Ui.Badge(MaterialIconKind.CheckBold, Theme.Confirm).Stretch().Inactive().Bind(out pip._playerWinPip),
                Ui.Badge(MaterialIconKind.CloseThick, Theme.Danger).Stretch().Inactive().Bind(out pip._opponentWinPip))
                .Size(60).With(pip);
        }
    }

    public static SceneObject GoldRace()
    {
        var (place, leader) = (new GoldRushPositionUIController(), new GoldRushLeaderUIController());
        var crown = new GoldRushStatusBarLeaderIndicator
        {
            _playerCrownColor = Theme.Primary,
            _opponentCrownColor = Theme.Danger,
        };
        var king = Ui.Counter(Theme.Icon(MaterialIconKind.Crown), "0").Width(190).Bind(out leader._leaderGoldLabel);
        king.FindChild("Badge")!.Bind(out crown._crownImage);
        return Ui.Row(
                28,
                Ui.Counter(Theme.Badge(MaterialIconKind.Podium, Theme.Secondary), "1").Width(130)
                    .Bind(out place._playerPosition),
                GoldBar(),
                king)
            .Padded(new Insets(0, 0, 16, 0)).With(place, leader, crown).Opening(new GoldRushResultsDialog(), out _);
    }

    /// <summary>A number on a plate in its side's colour.</summary>
    public static SceneObject Points(Color side, float height) => Ui.Image(Theme.Face(side), "Points")
        .Size(height * 1.5f, height).Containing(Ui.Title("0", height * 0.66f).Stretch(8, 8, 0, height * 0.1f));

    private static SceneObject GoldBar()
    {
        var race =
            new GoldRushProgressController { _playerCrownColor = Theme.Primary, _opponentCrownColor = Theme.Danger };
        var bar = Ui.Bar(Theme.Danger, out race._opponentProgressFillImage, amount: 0).Size(460, 54);
        race._playerProgressFillImage = new UiImage { Sprite = Theme.BarFill(Theme.Primary), FillAmount = 0 };
        return bar.With(race).Containing(
            Ui.Element(
                "Own fill",
                Marker(MaterialIconKind.MenuDown, Theme.Danger).Inactive().Bind(out race._opponentPositionImage),
                Marker(MaterialIconKind.Crown, Color.White).Bind(out race._crownImage))
                .Stretch(5).With(race._playerProgressFillImage),
            Ui.Row(
                0, Ui.Title("0", 32).Bind(out race._currentGoldLabel), Ui.Title("", 26).Bind(out race._goldCapLabel)));

        static SceneObject Marker(MaterialIconKind icon, Color color)
        {
            // Over the bar's upper edge, clear of the gold written across its middle.
            var marker = Ui.Icon(icon).Tinted(color).Size(38).Anchor(Corner.TopLeft).Moved(0, 18);
            marker.Rect.Pivot = new Vector2(0.5f);
            return marker;
        }
    }

    // A window of the kit, held under the map in its corner: clear of the hero in the middle, of the banner under it
    // at the end and of the counters along the top. During the match it opens only when asked for, and moves aside
    // where a long list, such as a gold rush's, would reach down over the touch controls of that corner.
    private static SceneObject Opening(this SceneObject score, StandingsDialog dialog, out Label title)
    {
        var open = new Button();
        open.Clicked += dialog.FetchAndShowResults;
        // Each on a strip of its own, as the results' rows are, so that the list reads as a table.
        dialog._textPrefab = new("Standing", () =>
        {
            var text = Ui.Text("", 30).Stretch(16, 16, 0, 0);
            // A name of the longest kind gives way a little, rather than running off its strip.
            text.Require<Label>().MinFontSize = Theme.SmallText;
            return Ui.Element("Standing", text).Size(StandingsWidth - 96, 48).On(Theme.Tile(Theme.Raised));
        });
        var window = Ui.Window(
                "STANDINGS", StandingsWidth,
                Ui.Column(8).Bind(out dialog._listContainer),
                Ui.Button("OK", Theme.Primary).Size(240, 80).Does(dialog.HandleExitButtonPressed))
            .Bind(out title);
        window.With(new StandingsPlacement(window.FindDescendant("Banner")!.Rect, StandingsTop));
        dialog.contentContainer = Ui.Layer("Board", window).Entering().Inactive();
        return score.With(new HitArea(), open).Containing(
            Ui.Layer("Standings", dialog.contentContainer).OutsideLayout().With(new Button(), dialog));
    }
}
