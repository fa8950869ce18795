/*
 * Checks two read-only views that combine definitions with a player's progress: the costs and
 * state of an ability, and the stats of an upgraded hero. Both look values up in lists by level or
 * upgrade count, so the cases sit around the ends of those lists.
 */
namespace Kestrune.Client.Tests;

public sealed class ReadModelTests
{
    // Each table's entry tells its own index: points 10 + i, silver 100 + i, experience 1000 + i.
    [Theory]
    [InlineData(19, 29, 30, true, false, false, false, true, 29, 119, 1019)]
    [InlineData(19, 28, 30, true, false, false, false, false, 29, 119, 1019)]
    [InlineData(20, 999, 30, true, false, false, true, false, 30, 120, 1020)]
    [InlineData(25, 999, 30, true, false, false, true, false, 35, 120, 1020)]
    [InlineData(25, 999, 10, true, false, false, true, false, 1, 109, 1009)]
    [InlineData(10, 999, 10, true, false, false, false, true, 1, 109, 1009)]
    [InlineData(3, 999, 30, false, false, true, false, false, 13, 103, 1003)]
    [InlineData(3, 999, 30, true, true, true, false, true, 13, 103, 1003)]
    public void An_abilitys_costs_follow_its_level_and_stop_at_the_last_upgrade(
        int level, int points, int tableLength, bool owned, bool tempLocked,
        bool locked, bool maxed, bool canLevelUp, int cost, int upgradeCost, int xpReward)
    {
        // Consecutive numbers, so that a result reveals the index it was read from.
        int[] Table(int start) => [.. Enumerable.Range(start, tableLength)];
        var ability = new AbilityMetaData(
            new AbilityDefinition { tempLocked = tempLocked },
            new AbilityProgressionData
            {
                requiredExperiencePerLevel = Table(10),
                upgradeCostPerLevel = Table(100),
                playerXpReward = Table(1000),
            },
            new LocalPlayerDataProgressionItem("Dash", points, level, owned));

        // At level 19 all three tables are read at index 19, and 29 points just suffice. From
        // level 20 the ability is maxed, and upgrade cost and reward stay at index 20, or at the
        // last entry of a shorter table, 109 and 1009. The progression cost follows the level
        // further, 35 at level 25, and is 1 beyond the table's end. A temporary lock makes an
        // owned ability locked without changing canLevelUp.
        Assert.Equal(
            (locked, maxed, canLevelUp, cost, upgradeCost, xpReward),
            (ability.isLocked, ability.isMaxedOut, ability.canLevelUp, ability.progressionCost, ability.upgradeCost,
                ability.xpRewardAmount));
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(3, 30)]
    [InlineData(7, 40)]
    public void A_hero_shows_its_base_damage_until_upgraded_and_then_the_list_up_to_its_end(int upgrades, float damage)
    {
        var hero = new CharacterDefinition
        {
            attack = new CharacterDefinitionAttack { strength = 15 },
            progression = new CharacterProgressionDefinition
            {
                health = 1f,
                range = 1f,
                attackRate = 1f,
                accuracy = 1f,
                damage = SingleItemOrList<float>.Create<SingleItemOrListFloat>([20, 25, 30, 35, 40]),
            },
        };
        var data = new HeroUpgradeData(hero, new LocalPlayerDataHeroStatUpgrades { damageUpgrades = (byte)upgrades });

        // No upgrades give the attack's own 15. The list starts at the first upgrade, so three
        // give its third entry, 30, and seven stop at the fifth, 40, which is also the maximum.
        Assert.Equal((damage, 40f), (data.GetUpgradedValue(HeroUpgradableStat.damage),
            data.GetMaxStatValue(HeroUpgradableStat.damage)));
    }
}
