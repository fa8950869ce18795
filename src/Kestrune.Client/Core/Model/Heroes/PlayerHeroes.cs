/*
 * Answers questions about hero ownership by combining the unlock path from the static data with
 * the local player's progress. Nothing is cached: each call reads the current tokens and lock
 * states, so results follow the profile as it changes.
 */
namespace Kestrune.Core.Model;

/// <summary>Which heroes the player owns, and what can be unlocked or upgraded next.</summary>
public sealed class PlayerHeroes : GameComponent
{
    public static readonly HeroUpgradableStat[] UpgradableStats = Enum.GetValues<HeroUpgradableStat>();

    private LocalPlayerData _localPlayerData = null!;

    public PlayerHeroes(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);

    private HeroUnlockPathDefinition Path => game.staticData.heroPath;
    private int HeroTokens => _localPlayerData.heroes.progression.heroTokens;
    /// <summary>
    /// Keeps the order of the path, and is evaluated anew each time it is enumerated.
    /// </summary>
    private IEnumerable<HeroUnlockDefinition> LockedHeroes => Path.unlockPath.Where(hero => IsLocked(hero.codeName));

    public bool IsCharacterLocked(CharacterDefinition character) => IsLocked(character.basic.codeName);

    /// <summary>
    /// The cast to a nullable makes an empty sequence give null, where the plain struct would give
    /// a default value.
    /// </summary>
    public HeroUnlockDefinition? GetNextUnlockHero() => LockedHeroes.Cast<HeroUnlockDefinition?>().FirstOrDefault();

    /// <summary>The last hero of the path before the first locked one.</summary>
    public HeroUnlockDefinition? GetLastUnlockedHero() =>
        Path.unlockPath.TakeWhile(hero => !IsLocked(hero.codeName)).Cast<HeroUnlockDefinition?>().LastOrDefault();

    /// <summary>Tokens only ever count towards the next locked hero.</summary>
    public int GetHeroShards(string heroCodeName) => GetNextUnlockHero()?.codeName == heroCodeName ? HeroTokens : 0;

    public int GetClaimableHeroesCount()
    {
        // A local copy is spent, hero by hero in path order. With 50 tokens and prices of 20, 20
        // and 30, it falls to 30, 10 and -20, so two are claimable.
        var tokens = HeroTokens;
        return LockedHeroes.TakeWhile(hero => (tokens -= hero.requiredTokens) >= 0).Count();
    }

    public bool CanCharacterBeUpgraded(CharacterDefinition character)
    {
        // The hero's current level indexes both upgrade tables. The level cap is tested first, so
        // a hero at the cap never reaches them.
        var hero = _localPlayerData.heroes.GetHeroByCodeName(character.basic.codeName);
        return hero.isUnlocked
            && hero.level < game.staticData.playerLevelProgression.heroMaxLevel
            && hero.points >= Path.heroPointsPerLevel[hero.level]
            && CurrencyUtils.GetCurrencyAmount(_localPlayerData, CurrencyCodeName.Silver)
            >= Path.levelUpCurrencyPerLevel[hero.level];
    }

    private bool IsLocked(string codeName) => !_localPlayerData.heroes.GetHeroByCodeName(codeName).isUnlocked;
}
