/*
 * Opens bundles of the sample data through the cheat API and reads the outcome from the profile
 * and the wallet. Fixed contents are compared exactly; random ones are opened a thousand times and
 * held to a range wide enough for chance.
 */
namespace Kestrune.Server.Tests.Rewards;

public sealed class BundleTests : ServerTest
{
    [Fact]
    public async Task An_unlock_that_is_owned_already_becomes_the_alternate_reward()
    {
        await Api.Cheats.GiveBundleAsync("surprise", 1);
        var inventory = (await Profile()).Inventory;

        Assert.True(inventory.Abilities["Shield"].Unlocked && inventory.Heroes["Archer"].Unlocked);
        Assert.Equal((4, 0), (inventory.Heroes["Knight"].Points, inventory.Wallet[Silver].Balance));

        // The first opening gave no silver. Now Shield and Archer are owned, so their replacements
        // bring 2.
        await Api.Cheats.GiveBundleAsync("surprise", 1);

        Assert.Equal(2, await Balance(Silver));
    }

    [Fact]
    public async Task Tokens_beyond_the_end_of_the_path_are_replaced()
    {
        // With all heroes unlocked the path has nothing left to give, so seven tokens turn into
        // seven silver.
        await Api.Cheats.UnlockAllHeroesAsync();
        await Api.Cheats.GiveBundleAsync("tokens", 7);

        Assert.Equal((0, 7), ((await Profile()).Inventory.HeroTokens, await Balance(Silver)));
    }

    [Fact]
    public async Task Premium_and_trophies_are_told_apart_by_id_and_bundles_nest()
    {
        await Api.Cheats.GiveBundleAsync("premium", 2);
        var profile = await Profile();

        Assert.True(profile.BattlePass["Spring"].IsPremium);
        Assert.Equal((6, 4), (profile.TrophyRoad.Trophies, await Balance(Silver)));
    }

    [Fact]
    public async Task A_pick_gives_exactly_one_item_by_weight()
    {
        await Api.Cheats.GiveBundleAsync("pick", 1000);
        var profile = await Profile();

        // The sum shows that no pick gave two items or none; the tokens' share may stray by 70
        // either way from 250.
        Assert.Equal(1000, await Balance(Silver) + profile.Inventory.HeroTokens);
        Assert.InRange(profile.Inventory.HeroTokens, 180, 320);
    }

    [Fact]
    public async Task A_roll_keeps_to_its_chances_and_tilted_range()
    {
        await Api.Cheats.GiveBundleAsync("roll", 1000);

        // Half fall between 3 and 4.5, half between 4.5 and 9: 5.25 on average.
        Assert.InRange(await Balance(Silver), 5000, 5500);
        Assert.Equal(0, (await Profile()).Progression.AccumulatedExperience);
    }

    [Fact]
    public async Task Earnings_stop_at_the_maximum_and_at_the_cap_of_the_period()
    {
        // One silver over the maximum is lost. Of the gems, 400 and 400 within 23 hours come to
        // only 500; an hour later 999 more add just 400, making 900.
        await Api.Cheats.GiveBundleAsync("silver", 10_001);
        await Api.Cheats.GiveBundleAsync("gems", 400);
        Pass(hours: 23);
        await Api.Cheats.GiveBundleAsync("gems", 400);

        Assert.Equal((10_000, 500), (await Balance(Silver), await Balance(Gems)));

        Pass(hours: 1);
        await Api.Cheats.GiveBundleAsync("gems", 999);

        Assert.Equal(900, await Balance(Gems));
    }
}
