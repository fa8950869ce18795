/*
 * Builds the trophy road screen: the player's standing at the top, a horizontally scrolling road
 * in the middle and a season line below. The road starts as an empty row; Build gives the view the
 * league data together with Gate and Milestone as functions, so the pieces can be added later. The
 * pieces share one width and the row has no gap, which is what lets the rail of one milestone
 * reach the next.
 */
using Kestrune.Content.Menus;
using Kestrune.FeatureRewards.View;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.Content.Rewards;

internal static class TrophyRoadScreen
{
    /// <summary>
    /// The width of a gate and of a milestone, and so the distance between the middles of
    /// neighbors. The rail lengths are derived from it.
    /// </summary>
    private const float Pitch = 310;
    private const float RoadHeight = 600;
    private const float RailY = 60;

    private static readonly Sprite Trophy = Theme.Icon(MaterialIconKind.Trophy, Theme.Primary);

    /// <summary>
    /// Hands over the builders as delegates; their parameters must keep matching what the view's
    /// fields expect.
    /// </summary>
    public static SceneObject Build(TrophyRoadView view)
    {
        (view._leagues, view._buildGate, view._buildMilestone) = (LeagueArt.Leagues, Gate, Milestone);
        var standing = Ui.Row(
            28,
            Ui.Image(null).Size(140).Bind(out view._leagueIcon),
            Ui.Column(
                0,
                Ui.Title("").Bind(out view._leagueName),
                Ui.Text("").Tinted(Theme.Muted).Bind(out view._nextPrizeLabel)).Aligned(Corner.Left),
            Ui.Spacer(),
            Ui.Row(16, Ui.Image(Trophy).Size(90), Ui.Title("", 84).Tinted(Theme.Primary).Bind(out view._trophiesLabel))
                .Padded(new Insets(36, 14)).On(Theme.Panel));
        var road = Ui.Scroll(Axis.Horizontal, Ui.Row(0).Filled()).Stretch(8).Bind(out view._road);
        var page = Ui.Column(
            28, standing.Size(0, 150), Ui.Panel(road).Height(RoadHeight),
            Ui.Text("", 28).Tinted(Theme.Muted).Size(0, 40).Bind(out view._seasonLabel));
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(page.Filled().Stretch()),
            MenuContent.Header("TROPHY ROAD", out _, MenuContent.Wallet()));
    }

    private static SceneObject Gate(LeagueVisualSettings league) => Ui.Element(
        "Gate",
        Ui.Rays(league.startColor).Size(360).Moved(0, 110),
        Ui.Image(league.icon).Size(190).Moved(0, 110),
        Ui.Title(league.displayName, 54).Tinted(league.startColor).Moved(0, -44),
        Ui.Title("LEAGUE", Theme.BodyText).Moved(0, -96)).Width(Pitch);

    /// <summary>
    /// A gate takes up one slot, so the milestone before it needs a rail twice as long: a reach of
    /// 620 instead of 310. With the emblem the plate is 170 wide, and PrizeTrack.Stop makes the
    /// rail 620 - 170 + 16 = 466 long, against 156 otherwise.
    /// </summary>
    private static SceneObject Milestone(LeagueVisualSettings league, bool isBeforeGate) => Ui.Element(
        "Milestone",
        PrizeTrack.Card(new PrizeCardView(), Color.Lerp(Theme.Raised, league.endColor, 0.3f), headlineSize: 52)
            .Size(270, 360).Anchor(Corner.Top, 56),
        PrizeTrack.Stop(Pitch, isBeforeGate ? Pitch * 2 : Pitch, Trophy).Anchor(Corner.Bottom, RailY)).Width(Pitch);
}
