/*
 * Decides whether the battle pass can be shown and connects its view to the purchases. Open hands
 * the view the shared page data and two callbacks; each callback opens the purchase popup, whose
 * confirmation calls the Battlepass model. The offers read the definition without a null check,
 * which holds because the view is opened only while the season is open.
 */
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureRewards.Controller;
using Kestrune.FeatureRewards.Model;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureBattlepass.Controller;

/// <summary>Opens the battle pass, and sells its premium track and its tiers.</summary>
public sealed class BattlepassUIController : FeatureScreenUIController
{
    private readonly Battlepass _battlepass;
    private readonly Missions _missions;

    public BattlepassUIController(Game game, Battlepass battlepass, Missions missions)
        : base(game, GameFeature.BattlePass, "the Battle Pass")
    {
        (_battlepass, _missions) = (battlepass, missions);
        lifecycle.onObserve += () => lifecycle.Observe(
            game.localPlayerData.battlepass.events.onBattlepassLevelUp,
            (_, newLevel) => game.ShowPositiveMessage($"Tier {newLevel} reached!"));
    }

    protected override void Open()
    {
        if (!_battlepass.isOpen)
        {
            game.ShowNeutralMessage("The next season has not begun yet");
            return;
        }

        uiFramework.SwitchView<BattlepassView, BattlepassView.Data>(
            new(new(_battlepass, _missions, bundles), OfferPremium, OfferNextTier));
    }

    private void OfferPremium() => Offer(
        "PREMIUM PASS", "Claim a second prize at every tier of this season, and take on extra missions.",
        _battlepass.definition!.gemPrice,
        () => _battlepass.BuyPremium(() => game.ShowPositiveMessage("Premium Pass unlocked!")));

    /// <summary>
    /// The current level is an index from 0, so the next tier's displayed number is two higher: at
    /// index 3 the player stands on tier 4 and is offered tier 5.
    /// </summary>
    private void OfferNextTier() => Offer(
        "SKIP A TIER", $"Reach tier {_battlepass.currentLevel + 2} right now.",
        _battlepass.definition!.skipTierGemPrice, _battlepass.BuyNextTier);

    /// <summary>
    /// The gem balance is read as the popup opens, and the popup compares it with the price to
    /// enable or disable buying.
    /// </summary>
    private void Offer(string title, string description, int price, Action buy) =>
        uiFramework.Show<BattlepassPurchasePopupView, BattlepassPurchasePopupView.Data>(new(
            title, description, price, CurrencyUtils.GetCurrencyAmount(game.localPlayerData, CurrencyCodeName.Gems),
            buy));

    public sealed record BattlepassSubscreenData(Battlepass battlepass, Missions missions, Bundles bundles);
}
