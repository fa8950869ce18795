/*
 * Holds the rules for owning, unlocking and levelling heroes, as extension methods on the player.
 * CompleteHeroCollection must run first, because the lookups expect a state for each hero in the
 * static data. Heroes are unlocked along a path, with tokens or with gems for the missing ones,
 * and levelled with hero points and silver. Balances change through the player's ledger, whose
 * entries become the notifications in the answer.
 */
using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;

namespace Kestrune.Server.Heroes;

internal static class HeroRules
{
    private const string TokensId = "hero_tokens";

    public static void CompleteHeroCollection(this Player player)
    {
        // TryAdd keeps existing progress and gives heroes that are new in the data a locked state.
        // This must come before the default hero is looked up.
        foreach (var hero in player.Data.Heroes)
            player.State.Heroes.TryAdd(hero.Basic.CodeName, new HeroState());
        player.Hero(player.DefaultHero()).Unlocked = true;
    }

    /// <summary>The first hero of the path, whom every player has.</summary>
    public static string DefaultHero(this Player player) => NameOf(player, player.Data.HeroPath.UnlockPath[0].CodeName);

    /// <summary>
    /// The id goes through the static data first, so the state is found under the hero's code name.
    /// </summary>
    public static HeroState Hero(this Player player, string id) => player.State.Heroes[NameOf(player, id)];

    public static IEnumerable<string> HeroNames(this Player player, bool unlocked) =>
        player.Data.Heroes.Select(hero => hero.Basic.CodeName).Where(name => player.Hero(name).Unlocked == unlocked);

    /// <summary>False when the player had the hero already.</summary>
    public static bool UnlockHero(this Player player, string id)
    {
        if (player.Hero(id).Unlocked)
            return false;

        player.Hero(id).Unlocked = true;
        // Recorded only for a real unlock, so a hero owned already is not reported as given.
        player.Ledger.Record(RewardType.Hero, NameOf(player, id), 1);
        return true;
    }

    public static void AddHeroPoints(this Player player, string id, long amount)
    {
        var hero = player.Hero(id);
        hero.Points = player.Ledger.Add(hero.Points, amount, RewardType.HeroPoints, NameOf(player, id));
    }

    public static void AddHeroTokens(this Player player, long amount) =>
        player.State.HeroTokens = player.Ledger.Add(player.State.HeroTokens, amount, RewardType.HeroTokens, TokensId);

    /// <summary>Tokens are of no use once the path is complete, so each then becomes another reward.</summary>
    public static void GiveHeroTokens(this Player player, long amount)
    {
        // Chosen before the tokens are added, so a gift that arrives while a hero is still locked
        // stays tokens in full.
        if (NextOnPath(player) is null)
            player.GiveBundle(player.Data.HeroPath.ExcessTokenReplacementBundleName, amount);
        else
            player.AddHeroTokens(amount);
    }

    public static void UnlockNextHero(this Player player, string id)
    {
        // Also refuses any hero but the next on the path, before tokens are compared.
        var tokens = TokensToUnlock(player, id);
        if (player.State.HeroTokens < tokens)
            throw Refusal.NotNow($"The hero needs {tokens} tokens; there are {player.State.HeroTokens}.");

        player.AddHeroTokens(-tokens);
        player.UnlockHero(id);
    }

    /// <summary>Unlocks the next hero with the tokens at hand, paying gems for those that are missing.</summary>
    public static void BuyNextHero(this Player player, string id)
    {
        var tokens = TokensToUnlock(player, id);
        // If 50 tokens are needed and 30 are there, 20 are missing; at 1.5 gems each that costs 30
        // gems, and the token change is 20 - 50 = -30. With 80 tokens nothing is missing and 50
        // are taken.
        var missing = Math.Max(0, tokens - player.State.HeroTokens);
        var gemsPerToken = player.Data.HeroPath.CurrencyPerTokenByRarity.At((int)player.Data.Heroes[id].Rarity);
        // A fraction is rounded up, so 3.5 gems cost 4.
        player.Pay(WalletRules.Gems, (long)MathF.Ceiling(missing * gemsPerToken));
        player.AddHeroTokens(missing - tokens);
        player.UnlockHero(id);
    }

    /// <summary>Raises the stat that lags behind. The tables are indexed by the level being left.</summary>
    public static void LevelUpHero(this Player player, string id)
    {
        var (hero, path) = (player.Hero(id), player.Data.HeroPath);
        if (!player.CanGrow(id))
            throw Refusal.NotNow("The hero is locked or at the highest level.");

        // A hero going from level 1 to 2 pays the entry at index 1. The level is raised last, so
        // that all three tables are read at the same index.
        var points = path.HeroPointsPerLevel.At(hero.Level);
        if (hero.Points < points)
            throw Refusal.NotNow($"The upgrade needs {points} hero points; there are {hero.Points}.");

        player.Pay(WalletRules.Silver, path.LevelUpCurrencyPerLevel.At(hero.Level));
        player.AddHeroPoints(id, -points);
        player.AddExperience(path.XpGainPerLevelUp.At(hero.Level));
        var stat = LaggingStat(hero);
        hero.Upgrades[stat] = hero.UpgradesOf(stat) + 1;
        hero.Level++;
    }

    /// <summary>Whether the hero is owned and has a level still to buy.</summary>
    public static bool CanGrow(this Player player, string id)
    {
        // If even the least upgraded stat is at its limit, all of them are, so checking that one
        // is enough.
        var (hero, limits) = (player.Hero(id), player.Data.Levels);
        return hero.Unlocked && hero.Level < limits.HeroMaxLevel
            && hero.UpgradesOf(LaggingStat(hero)) < limits.AttributeMaxLevel;
    }

    /// <summary>
    /// On a tie MinBy takes the first in enum order: with no upgrades that is Health, and after one
    /// Health upgrade it is Damage.
    /// </summary>
    private static HeroStat LaggingStat(HeroState hero) => Enum.GetValues<HeroStat>().MinBy(hero.UpgradesOf);

    /// <summary>
    /// The first step whose hero is locked, passing over heroes unlocked out of turn; null once the
    /// whole path is owned.
    /// </summary>
    private static HeroUnlockDefinition? NextOnPath(Player player) =>
        player.Data.HeroPath.UnlockPath.Find(step => !player.Hero(step.CodeName).Unlocked);

    private static int TokensToUnlock(Player player, string id)
    {
        // Both ids resolve to a state object, so comparing those objects does not depend on how
        // the id was written.
        var hero = player.Hero(id);
        return NextOnPath(player) is { } next && player.Hero(next.CodeName) == hero
            ? next.RequiredTokens
            : throw Refusal.NotNow("The hero is not the next one on the path.");
    }

    private static string NameOf(Player player, string id) => player.Data.Heroes[id].Basic.CodeName;
}
