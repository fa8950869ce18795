namespace Kestrune.FeatureTeams.Model;

/// <summary>The members of one team, and the kills by which team modes rank it.</summary>
public sealed class Team : ArenaComponent
{
    private readonly CharacterList _teamMembers = new();
    private readonly HashSet<int> _teamMembersIds = [];
    private readonly HashSet<int> _deadTeamMembersIds = [];
    private bool _killsChanged;
    private int _teamKills;
    private int _opponentSelfKills;
    private int _matesKilled;

    public Team(Game inGame, Arena inArena, TeamArgs args) : base(inGame, inArena)
    {
        (name, teamId, IsPlayerTeam) = (args.displayName ?? "", args.teamId, !args.npcTeam);
        lifecycle.AddDependency<Teams>();
        lifecycle.onObserve += HandleObserve;
    }

    public string name { get; }
    public int teamId { get; }
    public bool IsPlayerTeam { get; }

    public override bool MustBeUnique() => false;

    public CharacterList GetTeamMembers() => _teamMembers;

    public void AddCharacter(Character character)
    {
        if (_teamMembersIds.Add(character.viewID))
            _teamMembers.Add(character);
        character.AssignTeam(this);
    }

    /// <summary>
    /// The players of other teams that the members slew, and those who died by their own doing. A member slain by a
    /// team mate (an area spares only its owner) counts for nobody: no team kill announces it, so it must not score.
    /// </summary>
    public int CountTeamKills()
    {
        if (_killsChanged)
            Recount();
        return _teamKills - _matesKilled + _opponentSelfKills;
    }

    private bool IsMember(Character character) => _teamMembersIds.Contains(character.viewID);

    private void Recount()
    {
        (_teamKills, _opponentSelfKills, _killsChanged) = (0, 0, false);
        foreach (var character in arena.characters.allCharacters)
        {
            if (IsMember(character))
                _teamKills += character.killCounter.playerKillCount;
            else if (character.isPlayer)
                _opponentSelfKills += character.killCounter.selfKillCount;
        }
    }

    private void HandleObserve()
    {
        // After the report, when every killer has counted it: one that joined late, a fort's guard or a summoned
        // creature, hears it after the teams.
        lifecycle.Observe(arena.events.onPostReportAutopsy, HandleReportAutopsy);
        lifecycle.Observe(arena.events.onRemoteRespawnSet, HandleRespawn);
    }

    private void HandleReportAutopsy(AutopsyReport report)
    {
        _killsChanged = true;
        if (IsMember(report.character))
        {
            _deadTeamMembersIds.Add(report.character.viewID);
            // Counted where the killer's tally counts it: a player slain by another character.
            if (report.killer is { } mate && mate != report.character && IsMember(mate) && report.character.isPlayer)
                _matesKilled++;
        }
        else if (report.killer is { } killer && (killer == report.character || IsMember(killer)))
            arena.events.OnTeamKill(this, CountTeamKills());
    }

    private void HandleRespawn(Character character, Guid spawnPointId) => _deadTeamMembersIds.Remove(character.viewID);
}
