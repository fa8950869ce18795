/*
 * Checks how an ability's level is formed from the upgrades a player brings, the tokens gathered
 * in a match and the upgrades bought with gold. A character is spawned with its list of upgrades,
 * is given abilities, and the resulting level is read back.
 */
namespace Kestrune.Client.Tests;

public sealed class AbilityLevelTests : AbilityTest
{
    // The eagle eye's damage bonus runs from 0.14 in steps of 0.01: the level is the index into its list.
    [Theory]
    [InlineData(null, 0, 1, 0.15f)]
    [InlineData(7, 0, 7, 0.21f)]
    [InlineData(-1, 0, 0, 0.14f)]
    [InlineData(4, 3, 7, 0.21f)]
    [InlineData(29, 5, 30, 0.43f)]
    public void A_match_starts_at_the_upgraded_level_and_each_token_raises_it_to_the_most(
        int? upgrade, int tokens, int level, float bonus)
    {
        // No list at all starts the ability at level 1, a list that names another ability at level
        // 0. Tokens add to the level brought: 4 and 3 make 7, so 0.21, while 29 and 5 stop at 30,
        // whose bonus is 0.43, the same as index 29 gives.
        var hero = Spawn(prepare: parameters => parameters.abilityUpgrades = upgrade switch
        {
            null => null,
            < 0 => [new(AbilityId.FireBall, 5)],
            _ => [new(AbilityId.EagleEye, (byte)upgrade)],
        });
        var eye = Give(hero, AbilityId.EagleEye);
        for (var i = 0; i < tokens; i++)
            eye.IncreaseToken();

        Assert.Equal(
            (level, level == Ability.MAX_ABILITY_LEVEL_TOTAL),
            (eye.currentLevel.gameplayLevel, eye.currentLevel.isMaxReached));
        Assert.Equal(bonus, eye.attributes[AttributeName.damageIncreasePercentage], 0.0001f);
    }

    [Fact]
    public void An_upgrade_past_the_top_costs_nothing_and_a_reset_locks_every_coloured_slot()
    {
        var hero = Spawn(prepare: parameters => parameters.abilityUpgrades = [new(AbilityId.EagleEye, 29)]);
        var (eye, shield) = (Give(hero, AbilityId.EagleEye), Give(hero, AbilityId.Shield, slot: 1));

        // The first upgrade takes 29 to 30 for 100 gold; the second finds the top reached and
        // leaves the 200 alone.
        hero.abilities.RequestUpgrade(0, upgradeCost: 100, shouldShowToaster: false);
        hero.abilities.RequestUpgrade(0, upgradeCost: 100, shouldShowToaster: false);
        Step(5);
        Assert.Equal((30, 200), (eye.currentLevel.gameplayLevel, hero.gold.amount));

        // A reset returns to the 29 that the match began with, not to 0.
        hero.abilities.RequestReset();
        Step(5);
        Assert.False(eye.unlocked || shield.unlocked);
        Assert.Equal((0, 29), (eye.currentLevel.tokensCollected, eye.currentLevel.gameplayLevel));
    }
}
