using Kestrune.Server.Abilities;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.Heroes;
using Kestrune.Server.Progression;
using Kestrune.Server.Trophies;

namespace Kestrune.Server.Rewards;

/// <summary>Hands one line of a bundle to the area that owns its kind.</summary>
internal static class ItemRules
{
    /// <summary>In place of a hero or ability: a locked one for an unlock, an owned one for points.</summary>
    public const string RandomId = "random";

    public static void GiveItem(this Player player, RewardType type, string id, long amount)
    {
        switch (type)
        {
            case RewardType.Currency:
                player.Earn(id, amount);
                break;
            case RewardType.Feature:
                player.UnlockFeature(Enum.Parse<GameFeature>(id));
                break;
            case RewardType.Ability:
                if (Resolve(player, id, player.RewardableAbilities(unlocked: false)) is not { } ability
                    || !player.UnlockAbility(ability))
                    GiveAlternate(player);
                break;
            case RewardType.Hero:
                if (Resolve(player, id, player.HeroNames(unlocked: false)) is not { } hero || !player.UnlockHero(hero))
                    GiveAlternate(player);
                break;
            case RewardType.AbilityPoints when Resolve(player, id, AbilitiesForPoints(player)) is { } owned:
                player.AddAbilityPoints(owned, amount);
                break;
            case RewardType.HeroPoints when Resolve(player, id, HeroesForPoints(player)) is { } owned:
                player.AddHeroPoints(owned, amount);
                break;
            case RewardType.HeroTokens:
                player.GiveHeroTokens(amount);
                break;
            case RewardType.Bundle:
                player.GiveBundle(id, amount);
                break;
            case RewardType.Xp:
                player.AddExperience(amount);
                break;
            case RewardType.XpBooster:
                player.ExtendXpBoost(hours: amount);
                break;
            case RewardType.BattlepassPoints when player.CurrentPass() is { } pass:
                player.AddPassPoints(pass, amount);
                break;

            // These two types share a value: an item that names a pass is its premium track.
            case RewardType.BattlepassPremium when player.Data.BattlePasses.Find(id) is { } pass:
                player.UnlockPremium(pass);
                break;
            case RewardType.Trophies:
                player.AddTrophies(amount);
                break;
        }
    }

    private static string? Resolve(Player player, string id, IEnumerable<string> candidates)
    {
        if (id != RandomId)
            return id;

        string[] options = [.. candidates];
        return options.Length > 0 ? player.Random.Pick(options) : null;
    }

    /// <summary>
    /// Points drawn at random go to what they can still raise; only once everything owned is at its top do they go to
    /// any of it.
    /// </summary>
    private static IEnumerable<string> Growing(IEnumerable<string> owned, Func<string, bool> canGrow)
    {
        string[] all = [.. owned];
        return all.Any(canGrow) ? all.Where(canGrow) : all;
    }

    private static IEnumerable<string> AbilitiesForPoints(Player player) =>
        Growing(player.RewardableAbilities(unlocked: true), name => player.Ability(name).CanGrow());

    private static IEnumerable<string> HeroesForPoints(Player player) =>
        Growing(player.HeroNames(unlocked: true), player.CanGrow);

    private static void GiveAlternate(Player player) =>
        player.GiveBundle(player.Data.Revision.PlayerLevelRewards.AlternateRewardBundleId, 1);
}
