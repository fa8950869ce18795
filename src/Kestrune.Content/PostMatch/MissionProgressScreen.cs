/*
 * Builds the mission progress screen: a list of mission rows beside the hero card, with the XP
 * total, a battlepass meter and a continue button. Build fills the view's fields while it
 * assembles the tree, and gives the view Row as a prefab together with the list's "Content" object
 * as the container for rows. No row is created here, so the list starts without missions.
 */
using Kestrune.Content.Rewards;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureMissions.View;

namespace Kestrune.Content.PostMatch;

internal static class MissionProgressScreen
{
    public static SceneObject Build(MissionProgressScreenView view)
    {
        // Row is passed as a method, not called, so each row it makes has its own labels, bar and
        // controllers.
        view._rowPrefab = new("Mission", Row);
        var list = Ui.List().Stretch(new Insets(20, 12, 64, 20));
        view._rowsContainer = list.FindChild("Content")!;
        var total = ResultScreen.StatRow(400, "XP");
        // The controller shares the total's object with the stats view it drives, which StatRow
        // has already attached; Require finds that view there.
        total.With(new MatchResultStatDisplayController
        {
            view = total.Require<MatchResultBattleStatsView>(),
            _statType = MatchResultStatType.totalExp,
        });
        return Honours.WakefulView(
            view,
            Ui.Backdrop(),
            Ui.Column(28, HeroCard.Framed(), total).Moved(-650, 10),
            Ui.Panel(list, Ui.Banner("MISSION PROGRESS", Theme.Violet).Width(720).Anchor(Corner.Top, -48))
                .Size(1180, 760).Moved(280, 30),
            BattlepassScreen.Meter(640).Moved(10, -430).Bind(out view._passMeter),
            Honours.ContinueButton().Bind(out view._continue));
    }

    private static SceneObject Row()
    {
        // Created ahead of the tree, as is the row below, because the Bind calls write the
        // finished elements into their fields.
        var caption = new PostMatchXPDisplayView();
        var (reached, target) = (Ui.Title("", 28), Ui.Title("", 28));
        var row = new MissionProgressRow
        {
            _numbers = new ProgressNumberView { _accumulatedLabel = new(reached), _maxLabel = new(target) },
            _caption = caption,
            _completedColor = Theme.Confirm,
            _completedSound = Sounds.ToastPositive,
            _soundSettings = Sounds.Counting,
            _emblemOf = type => Theme.Badge(MissionsScreen.Emblem(type), Theme.Teal),
        };
        var progress = Ui.Column(
            6,
            Ui.Text("").Tinted(Theme.Muted).Aligned(Corner.Left).Size(760, 44).Bind(out caption._nameLabel),
            Ui.Bar(Theme.Teal, out row._fill).Width(760).Containing(
                Ui.Row(0, reached, target).With(row._numbers)));
        // The check mark and the score label start inactive, while the other parts show from the
        // outset.
        return Ui.Row(
                Theme.Gap,
                Ui.Badge(MaterialIconKind.ScriptText, Theme.Teal).Bind(out row._emblem),
                progress,
                Ui.Badge(MaterialIconKind.CheckBold, Theme.Confirm).Size(64).Inactive().Bind(out row._completedMark),
                Ui.Title("", Theme.HeadingText).Tinted(Theme.Primary).Inactive().Bind(out caption._scoreLabel))
            .Aligned(Corner.Left).Padded(new Insets(20, 20, 0, 6)).Size(1100, 136)
            .With(new UiImage { Sprite = Theme.Tile(Theme.Raised) }, caption, row);
    }
}
