namespace Kestrune.FeatureEndMatch;

public enum MatchResultStatType
{
    none,
    placement,
    eliminations,
    damage,
    consumables,
    totalExp,
    boosterXp,
    newPlayerBonus,
    vipBonus,

    // Time survived and gold also earn experience: without their rows, those above the total would not add up to it.
    survived,
    gold,
}

public sealed record ExperienceStatsViewBind(MatchResultStatType statType, MatchResultExperienceView view);

/// <summary>The names and amounts of the experience rows.</summary>
public static class MatchResultStats
{
    public static int GetBattleStatValue(MatchResultStatType type, ClientMatchEndPlayerData result) => type switch
    {
        MatchResultStatType.placement => result.serverResult.BattleEndXp,
        // The count of kills: every mode's table pays one experience point for each, so it is their experience too.
        MatchResultStatType.eliminations => result.killCount,
        MatchResultStatType.damage => result.serverResult.DamageXp,
        MatchResultStatType.consumables => result.serverResult.ConsumableXp,
        MatchResultStatType.totalExp => result.serverResult.TotalXp,
        MatchResultStatType.boosterXp => result.serverResult.BoosterXp,
        MatchResultStatType.newPlayerBonus => result.serverResult.NewPlayerBonusXp,
        MatchResultStatType.survived => result.serverResult.SurvivedXp,
        MatchResultStatType.gold => result.serverResult.GoldXp,
        _ => Unknown($"No server result for Battle Stat: {type}", 0),
    };

    public static string GetBattleStatDisplayName(MatchResultStatType type) => type switch
    {
        MatchResultStatType.placement => "Placement",
        MatchResultStatType.eliminations => "Eliminations",
        MatchResultStatType.damage => "Damage",
        MatchResultStatType.consumables => "Pickup's",
        MatchResultStatType.totalExp => "TOTAL",
        MatchResultStatType.boosterXp => "Bonus XP",
        MatchResultStatType.newPlayerBonus => "New Player",
        MatchResultStatType.vipBonus => "VIP Pass",
        MatchResultStatType.survived => "Survived",
        MatchResultStatType.gold => "Gold",
        _ => Unknown($"Unknown Battle Stat: {type}", ""),
    };

    /// <summary>A result that the backend never rewarded does not say where the player stood.</summary>
    public static int GetXpBeforeMatch(ClientMatchEndPlayerData result, LocalPlayerData player) =>
        result.serverResult is { PreviousAccumulatedXp: 0, TotalXp: 0 }
            ? player.stats.progression.accumulatedXp
            : result.serverResult.PreviousAccumulatedXp;

    private static T Unknown<T>(string message, T fallback)
    {
        softWarning(message);
        return fallback;
    }
}
