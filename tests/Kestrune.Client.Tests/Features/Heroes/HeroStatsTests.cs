using Kestrune.FeatureHeroes.Model;

namespace Kestrune.Client.Tests;

public sealed class HeroStatsTests : ShellTest
{
    [Fact]
    public void The_highest_stats_come_from_the_heroes_on_offer_as_soon_as_the_set_starts()
    {
        var heroes = ReadStaticData().characterDefinitions;
        var ((first, second), hidden) = (Offer(heroes), heroes[^1]);
        (first.attack.period, second.attack.period, hidden.attack.period) = (1, 1.5f, 3);
        first.progression.health = new() { levels = [100, 900] };
        second.progression.health = new() { levels = [800] };
        hidden.progression.health = new() { levels = [5000] };

        var highest = Add(new CharacterDefinitions(Game)).generalStatsData;

        Assert.Equal(1.6f, highest.highestAttackRate, 1e-5f);
        Assert.Equal(900, highest.GetStatHighest(HeroUpgradableStat.health));
    }

    // The first hero starts at 100 health and an attack a second; the second reaches 400 health, and the first
    // the fastest attack, twice a second.
    [Theory]
    [InlineData(0, 0.25f, 0.5f)]
    [InlineData(2, 0.5f, 1)]
    public void A_bar_is_full_at_the_best_that_any_hero_reaches(byte upgrades, float health, float attackRate)
    {
        var heroes = Offer(ReadStaticData().characterDefinitions);
        (heroes.first.health.maxHitPoints, heroes.first.attack.period) = (100, 1);
        heroes.first.progression.health = new() { levels = [150, 200] };
        heroes.first.progression.attackRate = new() { levels = [0.8f, 0.5f] };
        heroes.second.progression.health = new() { levels = [400] };
        heroes.second.progression.attackRate = new() { levels = [0.9f] };
        var definitions = Add(new CharacterDefinitions(Game));
        var hero = new HeroUpgradeData(
            heroes.first,
            new LocalPlayerDataHeroStatUpgrades { healthUpgrades = upgrades, attackRateUpgrades = upgrades });

        var lines = HeroStats.Describe(
            hero, definitions.generalStatsData, definitions.definitionsExposedToUser, canGrow: false);

        Assert.Equal(health, lines[(int)HeroUpgradableStat.health].share, 1e-5f);
        Assert.Equal(attackRate, lines[(int)HeroUpgradableStat.attackRate].share, 1e-5f);
    }

    /// <summary>Leaves only the first two heroes on offer.</summary>
    private static (CharacterDefinition first, CharacterDefinition second) Offer(List<CharacterDefinition> heroes)
    {
        foreach (var hero in heroes)
            hero.basic.exposedToEndUser = hero == heroes[0] || hero == heroes[1];
        return (heroes[0], heroes[1]);
    }
}
