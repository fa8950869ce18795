/*
 * Runs the details screen of one hero: stats, status, and an offer to upgrade or to buy. Show
 * picks the hero in the shared HeroSelection and opens the screen; Describe then reads the hero
 * back from there, so the selection must be set first. Upgrades and purchases run through the
 * waiting controller, and a purchase ends in the hero path's celebration.
 */
using Kestrune.FeatureHeroes.Model;
using Kestrune.FeatureHeroes.View;

namespace Kestrune.FeatureHeroes.Controller;

public sealed class HeroDetailsUIController(Game game, MetaComponentsContainer metaContainer, HeroSelection heroes)
    : MenuScreenController<HeroDetailsView, HeroDetailsView.Data>(game, metaContainer)
{
    private HeroPathScreensUIController heroPath => game.components.Get<HeroPathScreensUIController>();

    public void Show(string hero)
    {
        // The equipped hero appears in the skin the player wears; for others no skin is named.
        heroes.Display(hero, hero == heroes.equippedCharacterCodename ? heroes.equippedCharacterSkinCodename : null);
        Open();
    }

    protected override HeroDetailsView.Data Describe()
    {
        var hero = HeroEntry.Of(game.characterDefinitions.Get(heroes.displayedCharacterCodename), heroes);
        // A locked or fully upgraded hero gets no upgrade offer and no stat gain.
        var canGrow = hero.summary is { isLocked: false, isMaxedOut: false };
        // Once no hero is left to unlock, the lookup gives null, which equals no code name.
        var isNext = game.components.Get<PlayerHeroes>().GetNextUnlockHero()?.codeName == hero.codeName;
        var definitions = game.characterDefinitions;
        return new(
            hero,
            HeroStats.Describe(
                heroes.GetUpgradeData(hero.codeName), definitions.generalStatsData,
                definitions.definitionsExposedToUser, canGrow),
            canGrow ? UpgradeOf(hero) : null,
            isNext && hero.missingTokens > 0 ? PurchaseOf(hero) : null,
            StatusOf(hero.summary, isNext),
            heroes.events, Select, heroPath.Show);
    }

    // Shown only where neither an upgrade nor a purchase is on offer, so an unlocked hero has reached the top level.
    private static string StatusOf(HeroSummary hero, bool isNext) => hero switch
    {
        { isLocked: false } => "Fully upgraded",
        { isUnlockedInHeroPath: false } => $"Found in the {hero.sourceFeature}",
        _ => isNext ? "Ready to unlock!" : "Unlock the earlier heroes first",
    };

    /// <summary>
    /// The third argument is the points still lacking: 20 when 30 of 50 are held. It is not held at
    /// zero, so a surplus gives a negative number.
    /// </summary>
    private Offer UpgradeOf(HeroEntry hero) => Offer.Upgrade(
        hero.summary.currentSilverCost, heroes.CanAffordUpgrade(hero.codeName),
        hero.summary.requiredUpgradePoints - hero.summary.upgradePoints, hero.summary.xpGainOnUpgrade,
        () => waiting.Run((done, failed) => heroes.UpgradeHero(hero.codeName, done, failed)));

    /// <summary>
    /// Holding exactly the price is enough. UnlockSelectedHero is not told which hero to unlock, so
    /// it depends on the shared selection; the code name kept here serves the celebration.
    /// </summary>
    private Offer PurchaseOf(HeroEntry hero)
    {
        var price = hero.summary.currentGemsCost;
        var isAffordable = CurrencyUtils.GetCurrencyAmount(playerData, CurrencyCodeName.Gems) >= price;
        return new Offer(
            price, isAffordable, isReady: true, isAffordable ? "Pays for the missing tokens" : "Not enough gems",
            () => waiting.Run(heroes.UnlockSelectedHero, () => heroPath.Celebrate(hero.codeName)));
    }

    /// <summary>
    /// Equips what is on display, including a skin chosen since the screen opened.
    /// </summary>
    private void Select() => heroes.Equip(heroes.displayedCharacterCodename, heroes.displayedCharacterSkinCodename);
}
