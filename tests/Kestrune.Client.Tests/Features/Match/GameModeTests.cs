/*
 * Checks what the sandbox mode announces, how the match results are filled in and when heroes are
 * held back. The constructor names the mode in the arena's definition, adds the Sandbox component,
 * notes the HUD messages and spawns the hero before its rival, an order the results depend on. The
 * tests then deal damage or kill, and read the results through MatchUtils.
 */
using Kestrune.GameModesPlayground;

namespace Kestrune.Client.Tests;

public sealed class GameModeTests : FightTest
{
    private readonly List<HUDMessageTypes> _messages = [];
    private readonly Character _hero;
    private readonly Character _rival;

    public GameModeTests()
    {
        AddPlayerData();
        Arena.definition.gameModeDefinition = "Sandbox";
        Arena.components.AddEnabled(new Sandbox(Game, Arena));
        Arena.events.onHudMessage += (type, _) => _messages.Add(type);
        (_hero, _rival) = (Spawn(isLocalHuman: true), Spawn(x: 30));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void First_blood_is_announced_for_a_kill_but_not_for_ones_own_death(bool killsItself, bool isAnnounced)
    {
        Kill(_hero, killsItself ? _hero : _rival);

        Assert.Equal(isAnnounced, _messages.Contains(HUDMessageTypes.FirstBlood));
    }

    [Fact]
    public void The_results_name_whoever_first_hit_another()
    {
        // The hero's hit on itself comes first but does not count. The rival is the first to hit
        // another and so has first blood, although the hero makes the only kill.
        Deal(_hero, _hero, 5);
        Deal(_rival, _hero, 5);
        Kill(_hero, _rival);

        var results = MatchUtils.GetNewPopulatedMatchEndData(Arena, ArenaQuitReason.GameModeFinish);
        Assert.Equal(_rival.playerID, results.firstBloodPlayerId);
        Assert.Equal([(1, 0), (0, 1)], results.characterMatchResults.Select(each => (each.killCount, each.deathCount)));
    }

    [Theory]
    [InlineData(ArenaQuitReason.GameModeFinish)]
    [InlineData(ArenaQuitReason.LeaveMatchButtonPressed)]
    public void In_the_sandbox_nobody_wins_and_the_ranks_follow_the_order_of_arrival(ArenaQuitReason reason)
    {
        // The rival has the only kill and still ranks behind the hero, who was spawned first.
        Kill(_rival, _hero);

        var results = MatchUtils.GetNewPopulatedMatchEndData(Arena, reason).characterMatchResults
            .Select(each => each.gameModeResult).ToList();

        // Match rank is 0 for both heroes; the team, hero point and trophy ranks count up from 0
        // in the order of arrival.
        Assert.Equal(
            [(0, 0, 0, 0), (0, 1, 1, 1)],
            results.Select(each => (each.matchRank, each.teamRank, each.heroPointRank, each.trophyRank)));
        Assert.All(results, each => Assert.False(each.ConsiderAsWinner || each.ShouldReceiveRewards));
    }

    [Fact]
    public void Heroes_are_free_only_between_the_start_of_a_round_and_the_end_of_the_match()
    {
        // The three calls follow the course of a match, and each assert relies on the calls before
        // it: movement is blocked after the set-up, free once the round starts, and attacks and
        // abilities are blocked at the end.
        Arena.match.SetupFeaturesMatch();
        Assert.True(_rival.components.ComponentExists<MovementBlocker>());

        Arena.match.StartNewRoundGameplay();
        Assert.False(_rival.components.ComponentExists<MovementBlocker>());

        Arena.match.BeginMatchEnding();
        Assert.True(_rival.components.ComponentExists<AttacksAndAbilitiesBlocker>());
    }
}
