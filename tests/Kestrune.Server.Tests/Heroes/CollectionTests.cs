/*
 * Checks what heroes and ability levels cost, and when buying them is refused. Each test gives the
 * account just enough through the debug operations, tries the purchase one step too early, and
 * then reads the price from the reply, where the base class turns the items into text such as "+1
 * Archer -20 hero_tokens". The balances carry over from one step to the next, so the amounts
 * depend on their order.
 */
namespace Kestrune.Server.Tests.Heroes;

public sealed class CollectionTests : ServerTest
{
    [Fact]
    public async Task Heroes_unlock_in_the_order_of_the_path_for_tokens_or_gems()
    {
        await Api.Cheats.AddHeroTokensAsync(19);
        await Refused(409, () => Api.Hero.UnlockNextHeroOnPathAsync("Archer"));
        await Api.Cheats.AddHeroTokensAsync(26);
        // The 19 + 26 = 45 tokens would pay for Mage, but Archer comes first on the path. Archer's
        // 20 leave 25 of the 30 that Mage costs.
        await Refused(409, () => Api.Hero.UnlockNextHeroOnPathAsync("Mage"));

        Assert.Equal("+1 Archer -20 hero_tokens", await Items(Api.Hero.UnlockNextHeroOnPathAsync("archer")));

        // Five tokens are missing, at two and a half gems each.
        await Api.Cheats.GiveBundleAsync("gems", 12);
        await Refused(409, () => Api.Hero.BuyHeroAsync("Mage"));
        // Five missing tokens cost 12.5 gems, rounded up to 13, so 12 are refused and one more is
        // enough.
        await Api.Cheats.GiveBundleAsync("gems", 1);

        Assert.Equal("+1 Mage -13 currency_gems -25 hero_tokens", await Items(Api.Hero.BuyHeroAsync("Mage")));
        await Refused(409, () => Api.Hero.BuyHeroAsync("Mage"));
        await Refused(404, () => Api.Hero.BuyHeroAsync("Nobody"));
    }

    [Fact]
    public async Task Each_hero_level_raises_one_stat_up_to_the_limit()
    {
        await Api.Cheats.GiveBundleAsync("silver", 1000);
        await Refused(409, () => Api.Hero.LevelUpHeroAsync("Knight"));
        await Api.Cheats.AddHeroPointsAsync("Knight", 100);
        await Api.Cheats.AddHeroPointsAsync("Mage", 100);

        Assert.Equal("+15 xp -60 currency_silver -10 Knight", await Items(Api.Hero.LevelUpHeroAsync("Knight")));
        var hero = (await Api.Hero.LevelUpHeroAsync("Knight")).Data.Inventory.Heroes["Knight"];

        // The levels cost 10 and then 20 points, which leaves 70 of 100. Health rises first and
        // damage second.
        Assert.Equal((3, 70), (hero.Level, hero.Points));
        Assert.Equal((1, 1, 0), (hero.HealthUpgrades, hero.DamageUpgrades, hero.RangeUpgrades));
        await Refused(409, () => Api.Hero.LevelUpHeroAsync("Knight"));
        // Mage has 100 points too, but points alone do not let a hero that was never unlocked
        // rise.
        await Refused(409, () => Api.Hero.LevelUpHeroAsync("Mage"));
    }

    [Fact]
    public async Task An_ability_level_costs_points_and_silver_up_to_level_twenty()
    {
        await Api.Cheats.GiveBundleAsync("silver", 5000);
        await Refused(409, () => Api.Ability.LevelUpAbilityAsync("FireBall"));
        await Api.Cheats.AddAbilityPointsAsync("FireBall", 1000);
        await Api.Cheats.AddAbilityPointsAsync("Shield", 1000);

        Assert.Equal("+7 xp -40 currency_silver -5 FireBall", await Items(Api.Ability.LevelUpAbilityAsync("fireball")));
        // The call above reached level 2, so these 18 reach level 20, where the next is refused.
        for (var level = 2; level < 20; level++)
            await Api.Ability.LevelUpAbilityAsync("FireBall");

        await Refused(409, () => Api.Ability.LevelUpAbilityAsync("FireBall"));
        await Refused(409, () => Api.Ability.LevelUpAbilityAsync("Shield"));
    }
}
