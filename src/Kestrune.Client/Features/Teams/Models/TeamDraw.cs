using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.FeatureTeams.Model;

/// <summary>The master's decision of who plays in which team. A team's id is its place in the list.</summary>
internal sealed class TeamDraw(ArenaDefinition arena)
{
    private readonly List<TeamArgs> _teams = [];

    /// <param name="roster">The matchmaker's players, if it chose any.</param>
    public static List<TeamArgs> CreateTeamArgs(
        ArenaDefinition arena, IReadOnlyList<Character> characters, IEnumerable<MatchmakingPlayerInfo>? roster)
    {
        var draw = new TeamDraw(arena);
        draw.PlaceHeroes([.. characters.Where(character => character.isPlayer)], roster ?? []);
        if (arena.mob01Count + arena.mob02Count >= 1 || arena is { IsTutorial: true, teamMode: TeamMode.FreeForAll })
            draw.AddTeam(null, "Neutral Team", characters.Where(character => !character.isPlayer), npcTeam: true);
        return draw._teams;
    }

    private List<int> MembersOf(int team) => _teams[team].membersIDs!;

    private void AddTeam(string? codeName, string displayName, IEnumerable<Character> members, bool npcTeam = false) =>
        _teams.Add(new TeamArgs
        {
            teamId = _teams.Count,
            npcTeam = npcTeam,
            codeName = codeName,
            displayName = displayName,
            membersIDs = [.. members.Select(member => member.viewID)],
        });

    private void PlaceHeroes(List<Character> heroes, IEnumerable<MatchmakingPlayerInfo> roster)
    {
        switch (arena.teamMode)
        {
            case TeamMode.PvETeams:
                CreateFixedNumberOfTeams(atLeast: 2);
                heroes.ForEach(hero => MembersOf(hero.isAI ? 1 : 0).Add(hero.viewID));
                break;
            case TeamMode.BalancedTeams:
                CreateFixedNumberOfTeams(atLeast: 1);
                ensure(
                    heroes.Count % _teams.Count == 0,
                    "final number of players needs to be divisible by number of teams.");
                AssignPlayersRandomly(AssignMatchmakingTeams(heroes, [.. roster]));
                break;
            default:
                heroes.ForEach(hero => AddTeam(null, hero.displayName, [hero]));
                break;
        }
    }

    private void CreateFixedNumberOfTeams(int atLeast)
    {
        check(
            arena.teamsDefinitions.Length >= atLeast,
            $"Arena {arena} needs at least {atLeast} team definitions for {arena.teamMode}.");
        foreach (var codeName in arena.teamsDefinitions)
            AddTeam(codeName, string.IsNullOrEmpty(codeName) ? $"TEAM_{_teams.Count + 1}" : codeName, []);
    }

    /// <returns>The heroes for whom the roster names no team of this arena.</returns>
    private List<Character> AssignMatchmakingTeams(List<Character> heroes, List<MatchmakingPlayerInfo> unclaimed)
    {
        var unassigned = new List<Character>();
        foreach (var hero in heroes)
        {
            // Bots can share a name, so an entry serves only the first hero that claims it.
            var entry = unclaimed.Find(player => player.PlayerName == hero.displayName);
            if (entry is not null)
                unclaimed.Remove(entry);

            // A player who is still in the tutorial has no name yet.
            var isKnown = entry is { PlayerName.Length: > 0 } || entry?.PlayerId == hero.playerID;
            if (entry is not null && isKnown && _teams.IsValidIndex(entry.Team))
                MembersOf(entry.Team).Add(hero.viewID);
            else
                unassigned.Add(hero);
        }

        return unassigned;
    }

    // Humans are spread evenly; the bots then fill the teams up, one after the other.
    private void AssignPlayersRandomly(List<Character> heroes)
    {
        heroes.Shuffle();
        foreach (var human in heroes.Where(hero => hero.isHumanPlayer))
            _teams.MinBy(team => team.membersIDs!.Count).membersIDs!.Add(human.viewID);

        var bots = new Queue<Character>(heroes.Where(hero => !hero.isHumanPlayer));
        for (var team = 0; team < _teams.Count; team++)
        {
            while (MembersOf(team).Count < arena.playersPerTeam && bots.TryDequeue(out var bot))
                MembersOf(team).Add(bot.viewID);
        }
    }
}
