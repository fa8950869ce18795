/*
 * Checks how the counts typed for each hero become the code names of a custom game's bots.
 */
namespace Kestrune.Client.Tests;

public sealed class DebugMenuTests
{
    private static readonly CharacterDefinition[] Heroes = [Hero("A"), Hero("B"), Hero("C")];

    /// <summary>
    /// Counts pair with heroes by position: 2, empty and 1 give A twice, no B and one C. A negative
    /// count gives none, and spaces around a number are ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2", "", "1" }, new[] { "A", "A", "C" })]
    [InlineData(new[] { "-3", " 1 ", "0" }, new[] { "B" })]
    [InlineData(new[] { "", "" }, new string[0])]
    public void A_custom_game_has_as_many_bots_of_each_hero_as_its_count(string[] counts, string[] bots) =>
        Assert.Equal(bots, DebugMenuUIController.CustomBots(Heroes, counts));

    /// <summary>
    /// One bad count makes the whole result null, even beside the valid 1 for A.
    /// </summary>
    [Theory]
    [InlineData("two")]
    [InlineData("1.5")]
    public void A_count_that_is_no_whole_number_stops_the_custom_game(string count) =>
        Assert.Null(DebugMenuUIController.CustomBots(Heroes, ["1", count]));

    private static CharacterDefinition Hero(string codeName) =>
        new() { basic = new BasicDefinitionData { codeName = codeName, displayName = codeName } };
}
