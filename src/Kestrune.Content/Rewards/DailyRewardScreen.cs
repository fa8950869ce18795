/*
 * Builds the daily reward dialog: six equal cards in three columns, a larger seventh beside them,
 * and a footer where the claim button and the countdown are placed in one element. The card views
 * are created first and stored in view._days, and the same instances are then handed to
 * PrizeTrack.Card, so an index in that array matches a place on the calendar.
 */
using Kestrune.FeatureDailyRewards.View;
using Kestrune.FeatureRewards.View;

namespace Kestrune.Content.Rewards;

internal static class DailyRewardScreen
{
    private const int PlainDays = 6;
    private const float Gap = 34;
    private static readonly Vector2 Day = new(260, 280);

    public static SceneObject Build(DailyRewardCalendarView view)
    {
        view._days = [.. Enumerable.Range(0, PlainDays + 1).Select(_ => new PrizeCardView())];
        var week = Ui.Grid(Day, 3, view._days[..PlainDays].Select(day => PrizeTrack.Card(day, Theme.Raised, true)));
        week.Require<GridLayout>().Spacing = new(Gap);
        // Sized below to the height of the two grid rows and the gap between them: 280 * 2 + 34 =
        // 594.
        var lastDay = PrizeTrack.Card(view._days[PlainDays], Theme.Violet.Darker(0.25f), true, 64);
        var waiting = Ui.Row(
            16, Ui.Icon(MaterialIconKind.ClockOutline, Theme.Primary),
            Ui.Title("", Theme.HeadingText).Bind(out view._countdown));
        var claim = Ui.Button("CLAIM", Theme.Primary, MaterialIconKind.Gift).Named("Claim button").Size(440, 110)
            .AnswersKeys();
        return Ui.View(
            view, UiOrder.Dialog,
            Ui.Dimmer(),
            Ui.Window(
                "DAILY REWARDS", 1400,
                Ui.Row(Gap, week, lastDay.Size(400, Day.Y * 2 + Gap)),
                Ui.Element("Footer", claim.Bind(out view._claim), waiting.Bind(out view._waitingNote)).Size(800, 110))
                .Closable(out view._close).Moved(0, -20));
    }
}
