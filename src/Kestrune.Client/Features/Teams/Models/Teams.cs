using System.Diagnostics.CodeAnalysis;
using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.FeatureTeams.Model;

/// <summary>The match's teams. The master draws them up once, and every peer builds them from its call.</summary>
public sealed class Teams : ArenaComponent
{
    private const string RPC_INITIALIZE_TEAMS = "RPCInitializeTeams";

    public Event<Character, Team> onAssignTeamToCharacter = new("Teams.onAssignTeamToCharacter");
    public Event onTeamsDefined = new("Teams.onTeamsDefined");

    private readonly HashSet<int> _teamIds = [];

    // A peer that is still building the characters when the master's draw comes puts each in its team once it is
    // built: the team counts only the kills of the members it holds.
    private readonly Dictionary<int, Team> _announcedMembers = [];
    private FocusedCharacter? _focusCharacter;
    private MatchFlow _matchFlow = null!;

    public Teams(Game inGame, Arena inArena) : base(inGame, inArena)
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusCharacter = focus);
        lifecycle.AddDependency<MatchFlow>(flow => _matchFlow = flow);
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>Empty until they are defined.</summary>
    public Team[] teams { get; private set; } = [];

    public int Count => teams.Length;
    public bool AreTeamsDefined => Count > 0;

    public IReadOnlyList<Team> GetAllTeams() => teams;

    public Team? Get(int teamId) => Find(teamId, same: true);

    public Team? GetFirstOtherTeam(int teamId) => Find(teamId, same: false);

    public bool TryGet(string name, [NotNullWhen(true)] out Team? team) =>
        (team = Array.Find(teams, candidate => candidate.name == name)) is not null;

    public bool IsSameTeamAsFocusedCharacter(Character other)
    {
        if (!arena.match.isInProgress || game.isHeadlessClient)
            return false;
        if (_focusCharacter is null)
        {
            warning("Checking Teams.IsSameTeam before it is possible. "
                + "Try adding a dependency to FocusedCharacter or Teams");
        }

        return _focusCharacter?.IsSameTeam(other) == true;
    }

    public void AssignTeamToCharacter(Character character, Team team) =>
        onAssignTeamToCharacter.Invoke(character, team);

    private Team? Find(int teamId, bool same)
    {
        foreach (var team in teams)
        {
            if (team.teamId == teamId == same)
                return team;
        }

        warning($"No team found as teamId={teamId}. Are you trying to get it before initialization?");
        return null;
    }

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
        lifecycle.Observe(arena.events.onCharacterCreated, AddCharacter);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, HandleSetupMatch);
    }

    private void HandleSetupMatch()
    {
        if (!game.isMasterClient)
            return;
        check(
            arena.characters.CountAllPlayerCharacters() >= arena.ExpectedTotalPlayers,
            "trying to start match without the correct number of players");
        var roster = game.components.GetOptional<MatchMaking>()?.lastState?.MatchedPlayers;
        var args = new TeamInitializationArgs
        {
            teams = TeamDraw.CreateTeamArgs(arena.definition, arena.characters.allCharacters, roster),
        };
        arena.events.SendRPC(RPC_INITIALIZE_TEAMS, args, BinaryBufferUtils.WriteSerializable);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == RPC_INITIALIZE_TEAMS && arena.events.IsFromMaster(key))
            RPCInitializeTeams(reader.ReadSerializable<TeamInitializationArgs>());
    }

    private void RPCInitializeTeams(TeamInitializationArgs args)
    {
        var announced = check(args.teams);
        check(announced.Count > 0, "Team definitions are empty");
        check(announced.TrueForAll(team => _teamIds.Add(team.teamId)), "duplicated team ids");
        teams = [.. announced.Select(CreateTeam)];
        onTeamsDefined.Invoke();
        _matchFlow.triggers.matchFeaturesSetup.Set();
    }

    private Team CreateTeam(TeamArgs args)
    {
        var team = arena.components.AddEnabled(new Team(game, arena, args));
        foreach (var id in args.membersIDs ?? [])
        {
            if (arena.characters.TryGet(id, out var member, optional: true))
                team.AddCharacter(member);
            else
                _announcedMembers[id] = team;
        }

        return team;
    }

    // A creature that appears in mid-match fights for its summoner; a tutorial's dummies are neutral. A summoned one
    // made once the teams are drawn joins at once, the match under way or not: a peer that joins the match late may
    // still hold the master's start when the first creatures of the fight reach it. One made before the draw, or
    // whose summoner this peer does not know yet, stays in no team.
    private void AddCharacter(Character character)
    {
        if (_announcedMembers.Remove(character.viewID, out var announced))
        {
            announced.AddCharacter(character);
        }
        else if (character.playerSessionParameters.masterPlayerId is { Length: > 0 } masterPlayerId)
        {
            if (AreTeamsDefined && arena.characters.TryGet(masterPlayerId, out var master))
                Get(master.teamId)?.AddCharacter(character);
        }
        else if (arena.match.isInProgress && arena.definition.IsTutorial && !character.isPlayer)
        {
            teams[^1].AddCharacter(character);
        }
    }
}
