namespace Kestrune.Core.Controller;

/// <summary>Rolls upgrades for bots, so that they are about as strong as the players they meet.</summary>
public static class BotLoadouts
{
    private const int MaxAbilityLevel = 20;

    /// <summary>One step for each level above the first, for as long as any stat can take one.</summary>
    public static LocalPlayerDataHeroStatUpgrades GetStatUpgradesForBot(int level, int attributeMaxLevel)
    {
        var candidates = Enum.GetValues<HeroUpgradableStat>().ToList();
        var steps = new byte[candidates.Count];
        for (var left = level - 1; left > 0 && candidates.Count > 0; left--)
        {
            var stat = candidates.Random();
            if (++steps[(int)stat] >= attributeMaxLevel)
                candidates.Remove(stat);
        }

        return new LocalPlayerDataHeroStatUpgrades
        {
            healthUpgrades = steps[(int)HeroUpgradableStat.health],
            damageUpgrades = steps[(int)HeroUpgradableStat.damage],
            rangeUpgrades = steps[(int)HeroUpgradableStat.range],
            attackRateUpgrades = steps[(int)HeroUpgradableStat.attackRate],
            accuracyUpgrades = steps[(int)HeroUpgradableStat.accuracy],
        };
    }

    /// <summary>For a headless host, which has no player of its own to measure against.</summary>
    public static LocalPlayerDataAbilityUpgrade GetAbilityUpgradesForBotBasedOnBotLevel(
        AbilityId ability, int level, int heroMaxLevel)
    {
        var scaled = (double)level / heroMaxLevel * MaxAbilityLevel * (1 + QVRandom.NextFloat(-0.1f, 0.1f));
        return new(ability, (byte)Math.Round(Math.Clamp(scaled, 1, MaxAbilityLevel)));
    }

    /// <summary>Half of the steps are shared evenly, and the rest falls where it may.</summary>
    public static LocalPlayerDataAbilityUpgrade[] GetAllAbilitiesUpgradesBasedOnLocalPlayer(
        AbilityId[] abilities, BotDifficulties difficulty, int localUpgradeCount)
    {
        var (lower, upper) = difficulty switch
        {
            BotDifficulties.Easy or BotDifficulties.Ftue => (-5, 1),
            BotDifficulties.Medium => (-2, 4),
            BotDifficulties.Hard => (-1, 8),
            _ => (-1, 2),
        };
        var total = Math.Max(0, localUpgradeCount + QVRandom.NextInt(lower, upper));
        var even = total / 6;
        var rest = total - (abilities.Length * even);
        var upgrades = new LocalPlayerDataAbilityUpgrade[abilities.Length];
        foreach (var (slot, ability) in abilities.Index())
        {
            var extra = slot == abilities.Length - 1 ? rest : QVRandom.NextInt(0, rest + 1);
            rest -= extra;
            upgrades[slot] = new(ability, (byte)(even + extra + 1));
        }

        return upgrades;
    }

    /// <returns>An index, or -1 when there is nothing to choose.</returns>
    public static int GetWeighedRandom(List<float> weights)
    {
        var drawn = QVRandom.NextFloat(0, weights.Sum());
        var sum = 0f;
        var index = weights.FindIndex(weight => (sum += weight) >= drawn);

        // Rounding can leave the last sum just short.
        return index >= 0 ? index : weights.Count - 1;
    }
}
