using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;

namespace Kestrune.FeatureBattlepass.View;

/// <summary>The prize of one tier, on one of the two tracks.</summary>
public sealed class BattlepassRewardController : PrizeCardView
{
    public void Show(Battlepass pass, Bundles bundles, int tier, bool isPremium)
    {
        var (bundle, amount) = pass.definition!.RewardOf(tier, isPremium);
        Show(
            bundles.Describe(bundle, amount), pass.definition.StateOf(tier, isPremium, pass.progression),
            () => pass.TryClaimBattlepassReward(tier, isPremium),
            // A line or two over the card's picture: the card itself tells the prize, and the missions tab the way.
            () => isPremium && !pass.progression.isPremium ? "Needs the Premium Pass" : $"Reach tier {tier + 1}");
    }
}
