/*
 * Keeps the rules for a player's abilities: which exist, which are unlocked, and how they gain
 * points and levels. CompleteAbilityCollection must have added a state for each defined ability
 * before the other methods look one up. Gains go through the player's ledger under the
 * definition's code name, and LevelUpAbility spends points through the same path with a negative
 * amount.
 */
using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;

namespace Kestrune.Server.Abilities;

internal static class AbilityRules
{
    private const int MaxLevel = 20;

    /// <summary>
    /// TryAdd leaves existing states alone, so running this again adds only abilities that are new
    /// in the data.
    /// </summary>
    public static void CompleteAbilityCollection(this Player player)
    {
        foreach (var name in player.Data.Abilities.Select(ability => ability.Basic.CodeName))
        {
            var initial = player.Data.Levels.InitialAbilities.Contains(name, StringComparer.OrdinalIgnoreCase);
            player.State.Abilities.TryAdd(name, new AbilityState { Unlocked = initial });
        }
    }

    /// <summary>
    /// The id is resolved through the game data first, so the state is always looked up by the
    /// definition's own code name.
    /// </summary>
    public static AbilityState Ability(this Player player, string id) => player.State.Abilities[NameOf(player, id)];

    /// <summary>
    /// The query is lazy: it reads the unlocked flags when enumerated, so unlocking an ability in
    /// between changes the result.
    /// </summary>
    public static IEnumerable<string> RewardableAbilities(this Player player, bool unlocked) => player.Data.Abilities
        .Where(ability => ability.AvailableAsRandomReward)
        .Select(ability => ability.Basic.CodeName)
        .Where(name => player.Ability(name).Unlocked == unlocked);

    /// <summary>False when the player had it already.</summary>
    public static bool UnlockAbility(this Player player, string id)
    {
        if (player.Ability(id).Unlocked)
            return false;

        player.Ability(id).Unlocked = true;
        player.Ledger.Record(RewardType.Ability, NameOf(player, id), 1);
        return true;
    }

    public static void AddAbilityPoints(this Player player, string id, long amount)
    {
        var ability = player.Ability(id);
        ability.Points = player.Ledger.Add(ability.Points, amount, RewardType.AbilityPoints, NameOf(player, id));
    }

    public static bool CanGrow(this AbilityState ability) => ability is { Unlocked: true, Level: < MaxLevel };

    /// <summary>The tables are indexed by the level being left.</summary>
    public static void LevelUpAbility(this Player player, string id)
    {
        var ability = player.Ability(id);
        if (!ability.CanGrow())
            throw Refusal.NotNow("The ability is locked or at its highest level.");

        var table = player.Data.AbilityTables[player.Data.Abilities[id].ProgressionData].Value!;
        var points = table.RequiredExperiencePerLevel.At(ability.Level);
        if (ability.Points < points)
            throw Refusal.NotNow($"The upgrade needs {points} ability points; there are {ability.Points}.");

        // Paying comes before the other changes, so if it throws, points and level stay as they
        // were.
        player.Pay(WalletRules.Silver, table.UpgradeCostPerLevel.At(ability.Level));
        player.AddAbilityPoints(id, -points);
        player.AddExperience(table.PlayerXpReward.At(ability.Level));
        // Raised last because cost and reward are looked up by the old level: going from 3 to 4
        // reads At(3) throughout.
        ability.Level++;
    }

    private static string NameOf(Player player, string id) => player.Data.Abilities[id].Basic.CodeName;
}
