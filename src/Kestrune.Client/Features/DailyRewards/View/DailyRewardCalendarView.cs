/*
 * Draws the page of the current calendar that holds the next reward, one card a day, and lets the
 * player claim it. Refresh picks the calendar, stores it and fills the cards. Tick renews the
 * countdown and calls Refresh when the wait is over. Claim and Tick both work on the calendar that
 * Refresh stored last.
 */
using Kestrune.FeatureDailyRewards.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;

namespace Kestrune.FeatureDailyRewards.View;

public sealed record DailyRewardViewData(DailyRewards dailyRewards, Bundles bundles);

/// <summary>One week of the calendar: the one that holds the next reward.</summary>
public sealed class DailyRewardCalendarView : LiveView<DailyRewardViewData>, IHeroStageScreen
{
    internal PrizeCardView[] _days = [];
    internal Button _claim = null!;
    internal Button _close = null!;
    internal SceneObject _waitingNote = null!;
    internal Label _countdown = null!;

    private LocalPlayerDataDailyRewardProgression _calendar;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    protected override void OnInitialize()
    {
        _claim.Clicked += Claim;
        _close.Clicked += Leave;
    }

    protected override void Refresh()
    {
        if (data.dailyRewards.currentCalendar is not { } calendar)
        {
            Leave();
            return;
        }

        _calendar = calendar;
        var (rewards, next) = (data.dailyRewards.RewardsOf(calendar), calendar.nextRewardToClaimIndex);
        var canClaim = data.dailyRewards.CanClaim(calendar);
        foreach (var (place, card) in _days.Index())
        {
            // Rounds the index down to the start of its page, then adds the card's place. With
            // seven cards and next at 9, the page starts at 7, so the card at place 2 shows index
            // 9, captioned DAY 10.
            var day = next - next % _days.Length + place;
            card.SceneObject.ActiveSelf = day < rewards.Count;
            if (day >= rewards.Count)
                continue;

            card._caption!.Text = $"DAY {day + 1}";
            // The hint uses the index, which equals the caption of the day before: the card DAY 10
            // has index 9 and says "Claim day 9 first".
            card.Show(
                data.bundles.Describe(rewards[day].BundleId, rewards[day].Amount),
                day < next ? PrizeState.Claimed : day == next && canClaim ? PrizeState.Ready : PrizeState.Locked,
                Claim, () => day == next ? _countdown.Text : $"Claim day {day} first");
        }

        (_claim.SceneObject.ActiveSelf, _waitingNote.ActiveSelf) = (canClaim, !canClaim);
    }

    protected override void Tick()
    {
        // The note is active only while the reward has to wait, and Refresh turns it off once the
        // claim is possible, so this does not refresh on every tick.
        if (_waitingNote.ActiveSelf && data.dailyRewards.CanClaim(_calendar))
            Refresh();
        _countdown.Text = Countdown.Until(data.dailyRewards.NextClaimTime(_calendar), "Next reward in");
    }

    private void Claim() => data.dailyRewards.ClaimDailyReward(_calendar);

    private void Leave() => uiFramework.Hide<DailyRewardCalendarView>(removeFromStack: true);
}
