namespace Kestrune.Server.Tests.Rewards;

/// <summary>The sample's surprise, with its four hero points and four ability points drawn at random.</summary>
public sealed class RandomPointsTests : ServerTest
{
    private const string KnightPoints = """
        { "amount": 4, "chance": 0, "high": 0, "id": "Knight", "low": 0, "tiltedAverage": 0, "type": "HeroPoints" }
        """;

    protected override ServerSettings Settings => base.Settings with
    {
        StaticData = SampleData(text => text.Replace(
            KnightPoints,
            KnightPoints.Replace("Knight", "random") + ",\n"
            + KnightPoints.Replace("Knight", "random").Replace("HeroPoints", "AbilityPoints"))),
    };

    [Fact]
    public async Task Points_drawn_at_random_pass_over_what_is_at_its_top_level()
    {
        // The Knight and the Fireball to their top levels: two hero levels for 30 points and 140 silver, nineteen
        // ability levels for 5 + 18 x 9 points and 40 + 18 x 70 silver, the tables' last entries repeating.
        await Api.Cheats.GiveBundleAsync("silver", 1440);
        await Api.Cheats.AddHeroPointsAsync("Knight", 30);
        await Api.Cheats.AddAbilityPointsAsync("FireBall", 167);
        for (var level = 1; level < 3; level++)
            await Api.Hero.LevelUpHeroAsync("Knight");
        for (var level = 1; level < 20; level++)
            await Api.Ability.LevelUpAbilityAsync("FireBall");
        await Api.Cheats.UnlockAllHeroesAsync();
        await Api.Cheats.UnlockAllAbilitiesAsync();

        // One at a time, so that each is a draw of its own: a number of them opened together share a single draw.
        for (var surprise = 0; surprise < 10; surprise++)
            await Api.Cheats.GiveBundleAsync("surprise", 1);
        var inventory = (await Profile()).Inventory;

        Assert.Equal((3, 0, 40), (
            inventory.Heroes["Knight"].Level, inventory.Heroes["Knight"].Points,
            inventory.Heroes["Archer"].Points + inventory.Heroes["Mage"].Points));
        Assert.Equal((20, 0, 40), (
            inventory.Abilities["FireBall"].Level, inventory.Abilities["FireBall"].Points,
            inventory.Abilities.Where(ability => ability.Key != "FireBall").Sum(ability => ability.Value.Points)));
    }

    [Fact]
    public async Task With_every_owned_hero_at_the_top_the_points_still_go_to_one_of_them()
    {
        await Api.Cheats.UnlockHeroAsync("Archer");
        await Api.Cheats.GiveBundleAsync("silver", 280);
        foreach (var hero in (string[])["Knight", "Archer"])
        {
            await Api.Cheats.AddHeroPointsAsync(hero, 30);
            for (var level = 1; level < 3; level++)
                await Api.Hero.LevelUpHeroAsync(hero);
        }

        await Api.Cheats.GiveBundleAsync("surprise", 1);

        var heroes = (await Profile()).Inventory.Heroes;
        Assert.Equal((4, false), (heroes["Knight"].Points + heroes["Archer"].Points, heroes["Mage"].Unlocked));
    }
}
