/*
 * Checks which bot difficulties a player meets next, given the player's rung in each game mode.
 * The constructor sets up one known rung, Rookie, and a player whose entries name a known, an
 * empty and an unknown rung; Ascension is added last, after the data it draws on.
 */
namespace Kestrune.Client.Tests;

public sealed class AscensionTests : ShellTest
{
    private readonly Ascension _ascension;

    public AscensionTests()
    {
        ReadStaticData().ascension.States = [new([], "Rookie", [1, 2, 3])];
        Add(new OnlineEconomy(Game, Add(new GatewayEconomyDataProvider(Game))));
        Add(new DeferredPayloads(Game)).AddPayload(DeferredPayloadId.userReadOnly, new());
        Add(new LocalPlayerData(Game)).ascension.ascensions =
        [
            new("BattleRoyale", "Rookie", []),
            new("DeathMatch", "", []),
            new("Duels", "Vanished", []),
        ];
        _ascension = Add(new Ascension(Game));
    }

    [Theory]
    [InlineData("Tutorial", new[] { 1, 2, 3 })]
    [InlineData("DeathMatch", new[] { 99, 0, 0 })]
    [InlineData("GoldRush", new[] { 99, 0, 0 })]
    public void The_bots_follow_the_players_rung_for_the_mode_and_are_all_easy_without_one(
        string gameMode, int[] bots)
    {
        // Tutorial has no entry of its own and still gets the mix of Rookie, which only
        // BattleRoyale names. An empty rung or a missing entry gives 99 easy bots.
        var mix = _ascension.GetBotsDifficultiesForNextMatch(gameMode);
        Assert.Equal(bots, mix);

        // Changing the returned array must not alter the next answer, so each caller gets its own
        // copy.
        mix[0] = 7;
        Assert.Equal(bots, _ascension.GetBotsDifficultiesForNextMatch(gameMode));
    }

    [Fact]
    public void A_rung_that_the_data_does_not_know_is_an_error()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => _ascension.GetBotsDifficultiesForNextMatch("Duels"));
        Assert.Contains("Current state name: Vanished", failure.Message);
    }
}
