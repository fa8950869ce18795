using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using static Kestrune.FeatureBattlepass.Controller.BattlepassUIController;

namespace Kestrune.FeatureBattlepass.View;

/// <summary>The frame of the battle pass: its tier, what it sells, and the tabs of its two pages.</summary>
public sealed class BattlepassView : LiveView<BattlepassView.Data>
{
    internal MenuHeaderView _header = null!;
    internal BattlepassMeterView _meter = null!;
    internal Toggle _rewardsTab = null!;
    internal Toggle _missionsTab = null!;
    internal NotificationBubble _claimableBubble = null!;
    internal Button _buyPremium = null!;
    internal Button _skipTier = null!;
    internal SceneObject _premiumMark = null!;

    protected override void OnInitialize()
    {
        _rewardsTab.Changed += ShowPage<BattlepassRewardsView>;
        _missionsTab.Changed += ShowPage<BattlepassMissionsView>;
        _buyPremium.Clicked += () => data.offerPremium();
        _skipTier.Clicked += () => data.offerNextTier();
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();

        // It opens on the prizes when there is one to claim, and else on the missions that lead to the next.
        var hasPrize = data.pages.battlepass.claimableCount > 0;
        _rewardsTab.SetSilently(hasPrize);
        _missionsTab.SetSilently(!hasPrize);
        ShowPage<BattlepassRewardsView>(hasPrize);
        ShowPage<BattlepassMissionsView>(!hasPrize);
    }

    protected override void OnBeforeHide(bool immediate)
    {
        ShowPage<BattlepassRewardsView>(false);
        ShowPage<BattlepassMissionsView>(false);
    }

    protected override void Refresh()
    {
        var pass = data.pages.battlepass;
        _meter.Show(pass.definition!, pass.progression.accumulatedPoints);
        _claimableBubble.SetNumber(pass.claimableCount);
        _premiumMark.ActiveSelf = pass.progression.isPremium;
        _buyPremium.SceneObject.ActiveSelf = !pass.progression.isPremium;
        _skipTier.SceneObject.ActiveSelf = pass.definition!.HasTier(pass.currentLevel + 1);
    }

    protected override void Tick()
    {
        var season = data.pages.battlepass.definition!;
        var end = Countdown.Until(new DateTimeOffset(season.endDate.dateTime.Ticks, TimeSpan.Zero), ", ends in");
        _header.SetTitle("BATTLE PASS", data.pages.battlepass.isOpen ? season.basic.displayName + end : "Season over");
    }

    private void ShowPage<T>(bool isChosen) where T : ViewBase
    {
        if (!isChosen)
        {
            // A page that is still loading would show itself afterwards, unless it is closed.
            if (uiFramework.GetHandle<T>() is { isInstantiating: true })
                uiFramework.Close<T>();
            else if (uiFramework.IsInStack<T>())
                uiFramework.Hide<T>(removeFromStack: true);
            return;
        }

        // Locked, a page is passed over by "back", which so leaves the whole screen.
        uiFramework.Show<T, BattlepassSubscreenData>(data.pages);
        uiFramework.Lock<T>();
    }

    public sealed record Data(BattlepassSubscreenData pages, Action offerPremium, Action offerNextTier);
}
