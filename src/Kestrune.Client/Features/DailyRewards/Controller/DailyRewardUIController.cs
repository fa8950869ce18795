/*
 * Opens the daily reward calendar, or shows a message when the player has no active calendar. The
 * view is given the model itself rather than chosen rewards, so it can look up rewards and claim
 * times again as they change.
 */
using Kestrune.FeatureDailyRewards.Model;
using Kestrune.FeatureDailyRewards.View;
using Kestrune.FeatureRewards.Controller;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureDailyRewards.Controller;

public sealed class DailyRewardUIController(Game game)
    : FeatureScreenUIController(game, GameFeature.DailyRewards, "Daily Rewards")
{
    /// <summary>None until the calendar has been opened.</summary>
    public ViewHandle<DailyRewardCalendarView>? DailyRewardsViewHandle { get; private set; }

    protected override void Open()
    {
        var dailyRewards = game.components.Get<DailyRewards>();
        // Tested before the view is shown, because the view hides itself as soon as it finds no
        // current calendar.
        if (dailyRewards.currentCalendar is null)
            game.ShowNeutralMessage("There are no daily rewards at the moment");
        else
            DailyRewardsViewHandle = uiFramework.Show<DailyRewardCalendarView, DailyRewardViewData>(
                new(dailyRewards, bundles));
    }
}
