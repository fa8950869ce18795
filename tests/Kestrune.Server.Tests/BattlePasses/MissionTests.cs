/*
 * Checks which missions a battle pass hands out and how matches advance them. Missions lists the
 * current ones with their cycle and expiry, and Describe shows what a single match changed; both
 * sort their lines, so the server's order does not matter. Each test first unlocks the features,
 * since without the battle pass there are no missions.
 */
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.Tests.BattlePasses;

public sealed class MissionTests : ServerTest
{
    [Fact]
    public async Task Each_cycle_draws_what_the_player_can_do_until_its_period_ends()
    {
        Assert.Empty(await Missions());
        await Api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);
        await Api.Cheats.UnlockBattlePassPremiumAsync("Spring");

        Assert.Equal(
            ["Daily armor Thu 06", "Daily burst Thu 06", "Daily finish Thu 06", "Weekly hero Mon 06"],
            await Missions());

        await Api.Cheats.UnlockFeatureAsync(GameFeature.Duels);
        // The daily missions that ended on Thursday at 06 are replaced by ones ending on Sunday,
        // now with a duel since that feature is open. The weekly mission has not ended and stays.
        Pass(hours: 3 * 24);

        Assert.Equal(
            [
                "Daily armor Sun 06", "Daily burst Sun 06", "Daily duel Sun 06", "Daily finish Sun 06",
                "Weekend finish Sun 06", "Weekly hero Mon 06",
            ],
            await Missions());
    }

    [Fact]
    public async Task Matches_advance_missions_and_completed_ones_pay_once()
    {
        await Api.Cheats.UnlockFeatureAsync(GameFeature.Duels);
        await Api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);
        await Api.Cheats.UnlockBattlePassPremiumAsync("Spring");
        // Two pieces of armor are too few: the armor mission moves only in the third match, with 2
        // + 1 = 3 at once.
        var twoKills = Figures() with { Kills = 2, ConsumablesCollected = [new("armor_1", 2), new("speed", 5)] };
        var armored = Figures() with { Kills = 9, ConsumablesCollected = [new("armor_1", 2), new("armor_2", 1)] };

        Assert.Equal("burst 0>2, finish 0>1, hero 0>1", Describe(await Play(twoKills)));

        // Five kills were needed within two battles, and the weekly mission asks for the knight.
        Assert.Equal("burst 2>0, finish 1>2!", Describe(await Play(twoKills with { HeroCodeName = "Mage" })));
        var third = await Play(armored);

        Assert.Equal("armor 0>1!, burst 0>5!, hero 1>2", Describe(third));
        // This fits 30 points for each completed mission: finish before the third match, armor and
        // burst in it.
        Assert.Equal((30, 90), (third.PreviousBattlepassXp, (await Profile()).BattlePass["Spring"].Points));
    }

    private static string Describe(EndMatchPlayerResult result) => string.Join(
        ", ",
        result.Missions
            .Select(m => $"{m.CodeName} {m.PreviousTarget}>{m.CurrentTarget}{(m.Completed ? "!" : "")}")
            .Order());

    private async Task<IEnumerable<string>> Missions() =>
        (await Api.BattlePass.GetBattlePassMissionsAsync("Spring")).Data
            .Select(mission => $"{mission.CycleId} {mission.Id} {mission.ExpiresAt:ddd HH}")
            .Order();
}
