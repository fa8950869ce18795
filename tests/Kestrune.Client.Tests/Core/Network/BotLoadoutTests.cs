namespace Kestrune.Client.Tests;

public sealed class BotLoadoutTests : WorldTest
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(8, 7)]
    [InlineData(21, 20)]
    [InlineData(26, 20)]
    public void Each_level_upgrades_a_stat_until_all_are_full(int level, int steps)
    {
        var upgrades = BotLoadouts.GetStatUpgradesForBot(level, attributeMaxLevel: 4);

        Assert.Equal(steps, Enum.GetValues<HeroUpgradableStat>().Sum(stat => upgrades[stat]));
        Assert.All(Enum.GetValues<HeroUpgradableStat>(), stat => Assert.InRange(upgrades[stat], 0, 4));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_medium_bot_spreads_about_the_players_steps_over_the_abilities_it_has(int abilities)
    {
        for (var bot = 0; bot < 50; bot++)
        {
            var upgrades = BotLoadouts.GetAllAbilitiesUpgradesBasedOnLocalPlayer(
                new AbilityId[abilities], BotDifficulties.Medium, localUpgradeCount: 10);

            Assert.InRange(upgrades.Sum(each => each.level - 1), 8, 13);
            Assert.All(upgrades, each => Assert.True(each.level >= 2));
        }
    }

    [Theory]
    [InlineData(new string[0], false, BotNameGenerator.FALLBACK_NAME)]
    [InlineData(new[] { "ElevenChars" }, true, "ElevenChars?")]
    [InlineData(new[] { "TwelveLetter" }, true, "TwelveLetter")]
    [InlineData(new[] { "Moss" }, true, "Moss??")]
    [InlineData(new[] { "Moss" }, false, "Moss")]
    public void A_name_is_drawn_from_the_list_and_a_players_gets_digits_up_to_the_longest_name(
        string[] names, bool isPlayerName, string pattern)
    {
        Assert.Matches($"^{pattern.Replace("?", "[0-9]")}$", BotNameGenerator.Pick(names, isPlayerName));
    }

    [Theory]
    [InlineData("Moss", new string[0], "Moss")]
    [InlineData("Moss", new[] { "Moss" }, "Wren")]
    [InlineData("Wren", new[] { "Wren" }, "Ash")]
    [InlineData("Moss", new[] { "Moss", "Wren" }, "Ash")]
    [InlineData("Moss", new[] { "Ash", "Moss", "Wren" }, "Moss")]
    [InlineData(BotNameGenerator.FALLBACK_NAME, new[] { BotNameGenerator.FALLBACK_NAME, "Ash" }, "Moss")]
    public void A_name_already_in_the_match_gives_way_to_the_next_free_one(string drawn, string[] taken, string name)
    {
        Assert.Equal(name, BotNameGenerator.Unused(["Ash", "Moss", "Wren"], drawn, taken.Contains));
    }

    [Fact]
    public void Names_lose_their_spaces_and_long_ones_are_dropped()
    {
        Assert.Equal(["OldMoss", "TwelveLetter"], BotNameGenerator.Parse("Old Moss,,\r\nTwelveLetter,ThirteenChars\n"));
        Assert.Equal(["Bad name: ThirteenChars"], TakeWarnings());
    }
}
