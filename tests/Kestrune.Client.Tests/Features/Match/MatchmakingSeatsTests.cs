using Kestrune.FeatureMatchMaking.Controller;

namespace Kestrune.Client.Tests;

/// <summary>How many seats the matchmaking screen shows before the search has named its arena.</summary>
public sealed class MatchmakingSeatsTests : ShellTest
{
    private readonly PlayerSelection _selection;

    public MatchmakingSeatsTests()
    {
        ReadStaticData();
        // The arenas' seats are in the static data alone: the selection needs no player for them.
        _selection = new PlayerSelection(Game);
    }

    // The built-in arenas: battles royale for ten, team death matches and gold rushes for six, duels for two.
    [Theory]
    [InlineData("BattleRoyale", 10)]
    [InlineData("DeathMatch", 6)]
    [InlineData("GoldRush", 6)]
    [InlineData("Duels", 2)]
    [InlineData("NoSuchMode", 10)]
    public void A_search_shows_the_seats_of_its_modes_arenas(string gameMode, int seats) =>
        Assert.Equal(seats, MatchmakingScreenController.ExpectedPlayers(null, _selection, gameMode));

    [Fact]
    public void A_search_for_a_chosen_arena_shows_that_arenas_seats() =>
        Assert.Equal(
            3, MatchmakingScreenController.ExpectedPlayers(new ArenaDefinition { totalPlayers = 3 }, _selection, "Duels"));
}
