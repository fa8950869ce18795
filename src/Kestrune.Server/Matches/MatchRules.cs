/*
 * Turns one player's figures from a match into rewards, which are both added to the player's state
 * and returned as the answer. SettleMatch looks for a receipt first and calls Reward only when
 * there is none. Reward hands one result record from step to step, each filling in its own part,
 * then advances the ladder and the statistics. Order matters: the earlier experience is noted
 * before any is added, and the count of games that WithBonuses reads goes up only at the end.
 */
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Server.Abilities;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.Heroes;
using Kestrune.Server.Progression;
using Kestrune.Server.Trophies;

namespace Kestrune.Server.Matches;

/// <summary>What a match earns. Never currency: the answer does not reach the client's wallet.</summary>
internal static class MatchRules
{
    private const int ReceiptsKept = 20;

    public static EndMatchPlayerResult SettleMatch(this Player player, MatchReport match, EndMatchPlayerData figures)
    {
        var receipts = player.State.RecentMatches;
        // Start time and game mode together identify a match among the player's receipts.
        if (receipts.Find(receipt => receipt.Start == match.Start && receipt.GameMode == match.GameMode) is { } paid)
            return paid.Result;

        var result = Reward(player, match, figures);
        receipts.Add(new MatchReceipt(match.Start, match.GameMode, result));
        // Receipts are appended, so the oldest are at the front: with 21 held, the first one goes.
        // A match whose receipt has gone is no longer recognised as paid.
        receipts.RemoveRange(0, Math.Max(0, receipts.Count - ReceiptsKept));
        return result;
    }

    private static EndMatchPlayerResult Reward(Player player, MatchReport match, EndMatchPlayerData figures)
    {
        var hero = player.Data.Heroes[figures.HeroCodeName].Basic.CodeName;

        // Null where a slot was empty or held an ability that is not collected.
        string?[] slots = [.. figures.EquippedAbilities.Select(id => player.Data.Abilities.Find(id)?.Basic.CodeName)];

        var result = WithBonuses(player, Experience(match.XpTable, figures));
        result = result with
        {
            PreviousAccumulatedXp = player.State.Experience,
            HeroPoints = match.XpTable.HeroPointRewardsByPosition.At(figures.HeroPointRank),
        };
        player.AddExperience(result.TotalXp);
        player.AddHeroPoints(hero, result.HeroPoints);
        result = GiveAbilityPoints(player, slots, match.XpTable.AbilityPointRewardsByPosition, figures, result);
        result = GiveTrophies(player, match.TrophyTable, figures, result);

        if (player.CurrentPass() is { } pass)
        {
            result = result with { PreviousBattlepassXp = player.ProgressIn(pass).Points };
            result = result with { Missions = player.AdvanceMissions(pass, match.GameMode, figures) };
        }

        player.ClimbLadder(match.GameMode, figures.TeamRank);
        // OfType drops the empty slots, and Distinct counts an ability once for the match even if
        // two slots hold it.
        player.State.Stats.Count(match.GameMode, hero, slots.OfType<string>().Distinct(), figures);
        return result;
    }

    private static EndMatchPlayerResult Experience(GameModeXpTable table, EndMatchPlayerData figures)
    {
        return EndMatchPlayerResult.Zero with
        {
            KillEnemyXp = figures.Kills * table.KillXpMultiplier,
            ConsumableXp = figures.ConsumablesCollected.Sum(pickup => pickup.Collected) * table.ConsumableXpMultiplier,
            SurvivedXp = OnePer((int)figures.TimePlayedSeconds, table.SurviveSecondsPerXp),
            DamageXp = OnePer(figures.DamageGiven, table.DamageRequiredPerXp),
            GoldXp = OnePer(figures.GoldCollected, table.GoldRequiredPerXp),
            BattleEndXp = table.BattleEndXp.At(figures.MatchRank),
        };

        // Rounds down, so 250 damage at 100 per point gives 2. A requirement of zero or less gives
        // nothing, which also avoids dividing by zero.
        static int OnePer(int figure, int required) => required > 0 ? figure / required : 0;
    }

    /// <summary>A new player earns half as much again, and at least enough for the level promised by now.</summary>
    private static EndMatchPlayerResult WithBonuses(Player player, EndMatchPlayerResult earned)
    {
        var (levels, plain) = (player.Data.Levels, earned.TotalXp);
        // The multiplier is the whole factor, so only the part above 1 is extra: 1.5 on 100 points
        // adds 50.
        var boost = player.HasXpBoost() ? (int)(plain * Math.Max(0, levels.XpBoosterMultiplier - 1)) : 0;
        // This match is not counted yet, so a player's first match reads entry 0. Past the end of
        // the list nothing is promised.
        var promisedLevel = levels.MinLevelAfterEarlyMatches?.ElementAtOrDefault(player.State.Stats.Total.Games) ?? 0;
        var promisedTotal = promisedLevel > 1 ? levels.ExperienceRequired.At(promisedLevel - 1) : 0;
        var shortfall = promisedTotal.Plus(-(long)player.State.Experience - plain - boost);
        var bonus = player.Level() < levels.NewPlayerBonusXpLevel ? plain / 2 : 0;
        // The larger of the two is given, not their sum. With 200 promised, 120 held, 50 earned
        // and no boost, the shortfall of 30 beats the new player's 25.
        return earned with { BoosterXp = boost, NewPlayerBonusXp = Math.Max(bonus, shortfall) };
    }

    private static EndMatchPlayerResult GiveAbilityPoints(
        Player player, string?[] slots, int[] pointsByRank, EndMatchPlayerData figures, EndMatchPlayerResult result)
    {
        // Slots are picked, not abilities, because the answer names a slot by its index; -1 means
        // that none could grow.
        var growing = Enumerable.Range(0, slots.Length)
            .Where(slot => slots[slot] is { } ability && player.Ability(ability).CanGrow())
            .ToList();
        if (growing.Count == 0)
            return result with { UpgradedAbilityIndex = -1 };

        var (chosen, points) = (player.Random.Pick(growing), pointsByRank.At(figures.HeroPointRank));
        player.AddAbilityPoints(slots[chosen]!, points);
        return result with { UpgradedAbilityIndex = chosen, AbilityPoints = points };
    }

    private static EndMatchPlayerResult GiveTrophies(
        Player player, GameModeTrophySettings? table, EndMatchPlayerData figures, EndMatchPlayerResult result)
    {
        if (table is null || player.TrophyRow(table) is not { } row)
            return result;

        // Kills first, so that the two figures shown add up to the real change even at zero.
        var forKills = player.AddTrophies((long)figures.Kills * row.KillBonus);
        // Both amounts come from the row looked up before the kills were added, even if those
        // trophies would lead to another row.
        var forPlacement = player.AddTrophies(row.Placements.At(figures.TrophyRank)?.TrophiesGained ?? 0);
        return result with { KillEnemyTrophies = forKills, BattleEndTrophies = forPlacement };
    }
}
