/*
 * Passes the shared page data to the prize timeline on each refresh.
 */
using Kestrune.FeatureRewards.View;
using static Kestrune.FeatureBattlepass.Controller.BattlepassUIController;

namespace Kestrune.FeatureBattlepass.View;

/// <summary>The battle pass's page of prizes.</summary>
public sealed class BattlepassRewardsView : LiveView<BattlepassSubscreenData>
{
    public BattlepassTimelineController timeline = null!;

    protected override void Refresh() => timeline.Show(data.battlepass, data.bundles);

    /// <summary>
    /// Works on the cards that an earlier refresh laid out; without cards there is nothing to
    /// scroll to.
    /// </summary>
    protected override void RunShowAnimation() => timeline.ScrollToNextPrize();
}
