/*
 * Works out what the collection shows for a hero and passes purchases to the gateway.
 * GetHeroSummary combines the player's progress, the hero path and the level tables, and reads the
 * costs of the next level through ForNextLevel. That method indexes a table by the current level,
 * so a hero at level 2 reads entry 2 for the step to level 3, and it gives null at the highest
 * level. UpgradeHero and UnlockSelectedHero report back through callbacks.
 */
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Core.Model;

// What the collection tells of each hero, and what can be bought there.
public sealed partial class HeroSelection
{
    private const string PathSource = "HERO PATH";
    private const string CalendarSource = "DAILY REWARDS";
    private const string BattlepassSource = "BATTLEPASS";

    private HeroUnlockPathDefinition Path => game.staticData.heroPath;

    /// <summary>
    /// At the highest level the comparison is with null and therefore false, so a maxed hero is
    /// never ready.
    /// </summary>
    public bool IsCharacterReadyToUpgrade(string hero) =>
        _localPlayerData.heroes.GetHeroByCodeName(hero) is { isUnlocked: true } progress
        && progress.points >= ForNextLevel(hero, Path.heroPointsPerLevel);

    /// <summary>
    /// Also false at the highest level, whatever silver the player has. GetHeroSummary therefore
    /// checks readiness before it reports that silver is lacking.
    /// </summary>
    public bool CanAffordUpgrade(string hero) =>
        CurrencyUtils.GetCurrencyAmount(_localPlayerData, CurrencyCodeName.Silver)
        >= ForNextLevel(hero, Path.levelUpCurrencyPerLevel);

    public HeroUpgradeData GetUpgradeData(string hero) =>
        new(_characterDefinitions.Get(hero), _localPlayerData.heroes.progression.GetStatUpgrades(hero));

    public HeroSummary GetHeroSummary(CharacterDefinition definition)
    {
        var hero = definition.basic.codeName;
        var progress = _localPlayerData.heroes.GetHeroByCodeName(hero);
        var (tokens, requiredTokens) =
            (_playerHeroes.GetHeroShards(hero), Path.unlockPath.Find(step => step.codeName == hero).requiredTokens);
        // An unlocked hero counts as on the path even if no step asks tokens for it.
        var isOnPath = progress.isUnlocked || requiredTokens > 0;
        // Costs of 0 can mean that there is no next level; isMaxedOut tells. Gems pay for missing
        // tokens only, rounded up: 40 required, 25 held and 0.5 gems each make 7.5, so 8. Surplus
        // tokens give 0, not a negative price. The battlepass is the source left over when neither
        // path nor calendar has the hero.
        return new HeroSummary
        {
            isLocked = !progress.isUnlocked,
            isMaxedOut = ForNextLevel(hero, Path.heroPointsPerLevel) is null,
            canBeUpgraded = _playerHeroes.CanCharacterBeUpgraded(definition),
            couldBeUpgradedButCantAfford = IsCharacterReadyToUpgrade(hero) && !CanAffordUpgrade(hero),
            isSelected = hero == equippedCharacterCodename,
            isUnlockedInHeroPath = isOnPath,
            characterLevelOneBased = Math.Max(progress.level, 1),
            upgradePoints = progress.points,
            requiredUpgradePoints = ForNextLevel(hero, Path.heroPointsPerLevel) ?? 0,
            currentHeroTokens = tokens,
            requiredHeroTokens = requiredTokens,
            xpGainOnUpgrade = ForNextLevel(hero, Path.xpGainPerLevelUp) ?? 0,
            currentSilverCost = ForNextLevel(hero, Path.levelUpCurrencyPerLevel) ?? 0,
            currentGemsCost = (int)MathF.Ceiling(
                Math.Max(requiredTokens - tokens, 0) * Path.currencyPerTokenByRarity[(int)definition.rarity]),
            rarity = definition.rarity,
            displayName = definition.basic.displayName,
            description = definition.description,
            descriptionTip = definition.descriptionTip,
            sourceFeature = isOnPath ? PathSource : IsDailyReward(hero) ? CalendarSource : BattlepassSource,
        };
    }

    /// <summary>
    /// Raises the request event before calling the gateway, then exactly one of the outcome events
    /// per callback, ahead of the caller's own action. The upgrade data is read inside the success
    /// callback, not beforehand.
    /// </summary>
    public void UpgradeHero(string hero, Action onResult, Action onFailure)
    {
        events.onHeroUpgradeRequested.Invoke(hero);
        _gateway.UpgradeHero(
            hero,
            _ =>
            {
                events.onHeroUpgraded.Invoke(GetUpgradeData(hero));
                onResult();
            },
            () =>
            {
                events.onHeroUpgradeFailed.Invoke(hero);
                onFailure();
            });
    }

    /// <summary>Unlocks the displayed hero, paying gems for the tokens that are missing.</summary>
    public void UnlockSelectedHero(Action onResult, Action onFailure) =>
        _gateway.BuyHeroUnlock(displayedCharacterCodename, _ => onResult(), onFailure);

    /// <returns>None at the highest level.</returns>
    private int? ForNextLevel(string hero, List<int> table) =>
        _localPlayerData.heroes.GetHeroByCodeName(hero).level is var level
        && level < game.staticData.playerLevelProgression.heroMaxLevel
            ? table[level]
            : null;

    /// <summary>
    /// Looks for the hero's code name among the items of each day's bundle, stopping at the first
    /// hit. A bundle that isn't found counts as no match.
    /// </summary>
    private bool IsDailyReward(string hero) => game.staticData.dailyRewards.Calendars
        .SelectMany(calendar => calendar.RewardBundles)
        .Any(day =>
            game.components.Get<Bundles>().GetBundle(day.BundleId)?.ItemData.Any(item => item.Id == hero) == true);
}
