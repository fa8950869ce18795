/*
 * Plays the mission part of the end of a match with two results, one naming no mission or cycle
 * and one showing real progress. The static data is changed first, and the definition services,
 * the player data and the UI framework are added on top of it. Played then puts the results into a
 * PostMatchResult, from which MissionsToShow picks the ones for the screen controller. The
 * warnings and errors logged on the way are checked at the end.
 */
using Kestrune.Content.Kit;
using Kestrune.FeatureMissions.Controller;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureMissions.View;
using Kestrune.Orvel.Match.API.Client;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.Client.Tests;

public sealed class MissionProgressScreenTests : FightTest
{
    // A result that names nothing is told of once, though the screen is both chosen and filled from the missions.
    [Fact]
    public void A_result_left_out_is_warned_of_once_and_the_screen_shows_the_others()
    {
        var data = Game.staticData;
        // The first cycle and mission are changed in place before the definition services are
        // added. The goal becomes 5 x 3 = 15, so the step from 1 to 2 below is progress on an open
        // mission.
        var (cycle, mission) = (data.missionCycleDefinitions[0], data.missionDefinitions.Definitions[0]);
        (cycle.cycle, cycle.targetMultiplier, mission.Target) = (MissionCycleType.Daily, 3, 5);
        Add(new MissionCycleDefinitions(Game));
        Add(new MissionDefinitions(Game));
        AddPlayerData();
        Game.localPlayerData.events.onUserDataChanged.Invoke(new PartialUserDataUpdate
        {
            featureProgression = [new("BattlePass", 0, 0, isUnlocked: true)],
        });
        Add(new UIFramework(Game, World.Library.Views));
        var moved = new EndMatchPlayerMissionResult(mission.Basic.CodeName, cycle.basic.codeName, null, 1, 2, false);
        Played(new EndMatchPlayerMissionResult(null!, null!, null, 0, 0, false), moved);

        var shown = MissionProgressScreenUIController.MissionsToShow(Game);
        Add(new MissionProgressScreenUIController(Game, Game.components.Get<MatchFlow>(mustBeEnable: false)!, shown));

        Assert.Equal([moved], shown);
        // Assert.Single fails on a second warning, so filling the screen may not judge the
        // nameless result aloud again.
        Assert.Contains("left out", Assert.Single(TakeWarnings()));
        // No screen is registered: the error names the one asked for.
        var asked = $"Could not find UI screen asset for {typeof(MissionProgressScreenView).FullName}";
        // Distinct lets the same error be logged more than once but lets no other error through.
        Assert.Equal([asked], TakeErrors().Distinct());
    }

    /// <summary>
    /// Ends a match for one local hero. The session takes that hero's playerID, and the hero is the
    /// only one handed to the match result, so entry 0 is theirs and carries the missions.
    /// </summary>
    private void Played(params EndMatchPlayerMissionResult[] missions)
    {
        var hero = Spawn(isLocalHuman: true);
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = hero.playerID };
        var result = new ClientMatchEndData { arenaCodeName = "Test" };
        result.RetrieveClientMatchEndPlayerData([hero]);
        result.characterMatchResults[0].SetServerResult(EndMatchPlayerResult.Zero with { Missions = [.. missions] });
        Add(new PostMatchResult(Game, result, new PostMatchDeferredData(Game, Arena).levels));
    }
}
