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
            () => isPremium && !pass.progression.isPremium
                ? "This prize needs the Premium Pass"
                : $"Complete missions to reach tier {tier + 1}");
    }
}
