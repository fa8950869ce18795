/*
 * Covers how characters are divided into teams and how kills then score. Some tests call TeamDraw
 * directly and compare its result as text, while others set up a match or feed in the master's
 * message and listen to onTeamKill. Characters get their ids in the order they are spawned, from
 * 1001, so the order of the Player and Spawn calls decides the expected members.
 */
using Kestrune.FeatureTeamNPCs;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Client.Tests;

public sealed class TeamsTests : FightTest
{
    [Fact]
    public void Free_for_all_gives_each_hero_a_team_and_the_mobs_one_between_them()
    {
        Arena.definition.mob01Count = 2;
        Player("A");
        Spawn(prepare: mob => mob.isPlayer = false);
        Player("B");
        Spawn(prepare: mob => mob.isPlayer = false);

        var teams = TeamDraw.CreateTeamArgs(Arena.definition, Arena.characters.allCharacters, null);

        // Only the first team is written, and the comparison is byte for byte, so a change to the
        // order or width of the serialized fields fails here.
        var bytes = BytesOf(new TeamInitializationArgs { teams = teams[..1] });
        Assert.Equal(
            "01000000" + "00000000" + "00" + "FFFFFFFF" + "0100000041" + "01000000E9030000", Convert.ToHexString(
                bytes));
        Assert.Equal(["A 1001", "B 1003", "Neutral Team 1002 1004"], teams.Select(Describe));
        Assert.True(teams[2] is { teamId: 2, npcTeam: true });
    }

    // The matchmaker counts from 1, so those of its team 2 are dealt out afterwards.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Namesakes_and_set_aside_players_still_make_even_teams(bool areHuman)
    {
        TwoTeamsOfTwo();
        string[] names = ["Ada", "Max", "Max", "Bo"];
        Array.ForEach(names, name => Player(name, areHuman));
        // index / 2 puts Ada and the first Max in team 1, the second Max and Bo in team 2. Each
        // Max entry must be used once, or one namesake would take the other's team.
        var roster = names.Select((name, index) => Entry(name, team: 1 + index / 2));

        var teams = TeamDraw.CreateTeamArgs(Arena.definition, Arena.characters.allCharacters, roster);

        // Matchmaker team 1 becomes index 1, Red. Index 2 does not exist, so 1003 and 1004 are set
        // aside and fill the empty index 0, whose blank name turns into TEAM_1.
        Assert.Equal(["TEAM_1 1003 1004", "Red 1001 1002"], teams.Select(Describe));
    }

    [Fact]
    public void A_team_scores_its_members_kills_and_its_opponents_self_kills()
    {
        TwoTeamsOfTwo();
        Arena.definition.teamMode = TeamMode.PvETeams;
        var (human, mate) = (Player("A", isLocalHuman: true), Player("B"));
        var (bot, otherBot) = (Player("C", isHuman: false), Player("D", isHuman: false));
        Arena.match.SetupFeaturesMatch();
        Step(2);
        var scores = new List<(int Team, int Kills)>();
        Arena.events.onTeamKill += (team, kills) => scores.Add((team.teamId, kills));

        Kill(human, bot);
        Kill(otherBot, mate);
        Kill(otherBot, otherBot);

        // The number is the scoring team's running total; the suicide of otherBot takes team 0
        // from 1 to 2.
        Assert.Equal([(0, 1), (1, 1), (0, 2)], scores);
    }

    // A peer that joins late has drawn its teams, but still holds the master's start, when the guards that the master
    // posts at the start, or a creature summoned in the first seconds of combat, reach it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_creature_built_before_a_late_peers_start_scores_for_its_side(bool isGuard)
    {
        TwoTeamsOfTwo();
        Arena.definition.teamMode = TeamMode.PvETeams;
        var (human, _) = (Player("A", isLocalHuman: true), Player("B"));
        var (bot, otherBot) = (Player("C", isHuman: false), Player("D", isHuman: false));
        var spawner = Arena.components.AddEnabled(new TeamNPCSpawner(Game, Arena));
        spawner.AddSpawnPoint(new TeamNPCSpawnPoint("Gate", default, teamIndex: 0));
        Arena.match.SetupFeaturesMatch();
        Step(2);
        var scores = new List<(int Team, int Kills)>();
        Arena.events.onTeamKill += (team, kills) => scores.Add((team.teamId, kills));

        Assert.False(Arena.match.isInProgress);
        // A guard is linked to team 0 by a tag that starts with the spawn point's name, a summoned
        // creature by the id of its master, who is on that team.
        var creature = Spawn(prepare: parameters =>
        {
            parameters.isPlayer = false;
            if (isGuard)
                parameters.identifierTag = "Gate0";
            else
                parameters.masterPlayerId = human.playerID;
        });
        Kill(creature, bot);
        Kill(human, otherBot);

        Assert.Equal([(0, 1), (0, 2)], scores);
    }

    // A late peer hears the master's draw while it still builds the characters that the draw names.
    [Fact]
    public void A_hero_built_after_the_draw_joins_its_team_and_scores_for_it()
    {
        TwoTeamsOfTwo();
        var draw = new TeamInitializationArgs
        {
            teams =
            [
                new() { teamId = 0, displayName = "Blue", membersIDs = [1001, 1003] },
                new() { teamId = 1, displayName = "Red", membersIDs = [1002, 1004] },
            ],
        };
        // The draw arrives before these characters exist, so its ids must match those that the
        // Player calls below will get: A 1001, B 1002, C 1003, D 1004.
        Arena.events.ReceiveRPC(
            "RPCInitializeTeams", new VeskReader(BytesOf(draw), BytesOf(draw).Length), -1, new RpcSender(1, true, false));
        var scores = new List<(int Team, int Kills)>();
        Arena.events.onTeamKill += (team, kills) => scores.Add((team.teamId, kills));

        var (human, bot, mate, otherBot) = (Player("A"), Player("B", isHuman: false), Player("C"), Player("D", false));
        Kill(human, bot);
        Kill(otherBot, mate);
        Kill(human, otherBot);

        var teams = Arena.components.Get<Teams>().teams;
        Assert.Equal([[human, mate], [bot, otherBot]], teams.Select(team => team.GetTeamMembers().ToList()));
        Assert.Equal([(0, 1), (1, 1), (0, 2)], scores);
    }

    [Fact]
    public void Only_the_master_defines_the_teams()
    {
        ReceiveFromStranger("RPCInitializeTeams", BytesOf(new TeamInitializationArgs { teams = [new()] }));

        Assert.Single(TakeWarnings());
        Assert.False(Arena.components.Get<Teams>().AreTeamsDefined);
    }

    /// <summary>
    /// Sorts the ids, so that the comparison does not depend on the order in which members were
    /// drawn.
    /// </summary>
    private static string Describe(TeamArgs team) => $"{team.displayName} {string.Join(' ', team.membersIDs!.Order())}";

    /// <summary>
    /// PlayerId stays null, which leaves the name as the link between an entry and its character.
    /// </summary>
    private static MatchmakingPlayerInfo Entry(string name, int team) =>
        new() { PlayerName = name, Team = team, PlayerId = null, HeroId = "", SkinId = "", Level = 1, Rank = 0 };

    /// <summary>
    /// Must run before the teams are drawn. Tests that need humans against bots change teamMode
    /// afterwards.
    /// </summary>
    private void TwoTeamsOfTwo() =>
        (Arena.definition.teamMode, Arena.definition.teamsDefinitions, Arena.definition.totalPlayers) =
        (TeamMode.BalancedTeams, ["", "Red"], 4);

    /// <summary>
    /// The AITest_ prefix on playerId marks a bot, and it is put on before the character is built.
    /// </summary>
    private Character Player(string name, bool isHuman = true, bool isLocalHuman = false) => Spawn(
        isLocalHuman: isLocalHuman,
        prepare: hero => (hero.displayName, hero.playerId) = (name, (isHuman ? "" : "AITest_") + hero.playerId));
}
