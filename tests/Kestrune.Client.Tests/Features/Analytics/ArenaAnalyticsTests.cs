/*
 * Checks what analytics is told when a match ends. The constructor readies a battle royale arena
 * around an AnalyticsRecorder; the test then sets the trophies held, raises the results-synced
 * event with a delta and reads the recorded strings back.
 */
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

public sealed class ArenaAnalyticsTests : FightTest
{
    private readonly AnalyticsRecorder _analytics;

    public ArenaAnalyticsTests() : base(game => new AnalyticsRecorder(game))
    {
        _analytics = (AnalyticsRecorder)Game.components.Get<IAnalytics>();
        AddPlayerData();
        Arena.definition.gameMode = "BattleRoyale";
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        Step();
    }

    // The milestones of the road end at 20, 40, 60, 80, 100 trophies, and so on; a match ends with its trophy delta
    // and the new total.
    [Theory]
    [InlineData(30, 35, "2 3", 65)]
    [InlineData(50, -45, "1 0", 5)]
    [InlineData(10, -30, "", 0)]
    [InlineData(30, 5, "", 35)]
    public void A_match_reports_the_milestones_passed_from_the_trophies_held_before_it(
        int before, int delta, string milestones, int total)
    {
        var hero = Spawn(isLocalHuman: true);
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = hero.playerID };
        Game.components.Get<LocalPlayerData>().trophyRoad.data = new(null, [], before);
        var data = MatchUtils.GetNewPopulatedMatchEndData(Arena, ArenaQuitReason.GameModeFinish);
        data.arenaCodeName = Arena.codeName;
        data.characterMatchResults[0].SetServerResult(EndMatchPlayerResult.Zero with { BattleEndTrophies = delta });

        Arena.match.events.onPostGetResultsSynced.Invoke(data);

        // The first value of each event is the milestone entered, counted from zero, in the order
        // crossed. From 30 (milestone 1) a gain of 35 reaches 65 (milestone 3), giving "2 3"; from
        // 50 a loss of 45 falls to 5, giving "1 0".
        var passed = _analytics.Events.Where(each => each.StartsWith("trophy_road_milestone"))
            .Select(each => each.Split(' ')[1]);
        Assert.Equal(milestones, string.Join(' ', passed));
        var completed = Assert.Single(_analytics.Events, each => each.StartsWith("match_completed"));
        // The leading space makes the delta match as a whole value. The total stops at zero: 10
        // with -30 ends in "-30 0".
        Assert.EndsWith($" {delta} {total}", completed);
    }
}
