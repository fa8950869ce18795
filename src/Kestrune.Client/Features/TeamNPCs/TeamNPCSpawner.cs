namespace Kestrune.FeatureTeamNPCs;

/// <summary>Spawns creatures at a team's points, and has them join that team.</summary>
public sealed class TeamNPCSpawner : ArenaComponent
{
    private readonly Dictionary<string, TeamNPCSpawnPoint> _teamNPCSpawners = [];
    private readonly Dictionary<Character, TeamNPCSpawnPoint> _characterTagToTeamSpawners = [];
    private Teams _teams = null!;

    public TeamNPCSpawner(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<CharacterInstantiation>();
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        lifecycle.onObserve += HandleObserve;
    }

    public void AddSpawnPoint(TeamNPCSpawnPoint spawnPoint) => _teamNPCSpawners.Add(spawnPoint.key, spawnPoint);

    /// <returns>The creature's identifier tag.</returns>
    public string SpawnTeamNPC(TeamNPCDefinition definition, int teamIndex) =>
        SpawnTeamNPC(_teamNPCSpawners[TeamNPCSpawnPoint.KeyFor(definition.spawnPointCodeName, teamIndex)], definition);

    /// <inheritdoc cref="SpawnTeamNPC(TeamNPCDefinition, int)"/>
    public string SpawnTeamNPC(TeamNPCSpawnPoint spawnPoint, TeamNPCDefinition definition)
    {
        arena.characterInstantiation.PerformCharacterInstantiation(new PlayerSessionParameters
        {
            characterCodeName = definition.codeName,
            aiDefinitionKey = definition.aiBehaviour,
            abilities = new AbilityId[Character.MAX_ABILITY_COUNT],
            spawningType = (int)SpawningType.Manual,
            ownerActor = RoomSystem.Client.LocalActor,
            spawnPoint = spawnPoint.point,
            identifierTag = spawnPoint.key,
        });
        return spawnPoint.key;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onCharacterCreated, HandleCharacterCreated);
        lifecycle.Observe(_teams.onTeamsDefined, HandleTeamsDefined);
    }

    private void HandleCharacterCreated(Character character)
    {
        if (!_teamNPCSpawners.TryGetValue(character.playerSessionParameters.identifierTag ?? "", out var spawnPoint))
            return;

        // Joined at once when the teams are drawn already. A peer that joins the match late holds the master's
        // start while the guards posted at it arrive, and waiting for its own start would leave them in no team
        // there, scoring for nobody.
        _characterTagToTeamSpawners[character] = spawnPoint;
        if (_teams.AreTeamsDefined)
            _teams.teams[spawnPoint.teamIndex].AddCharacter(character);
    }

    private void HandleTeamsDefined()
    {
        foreach (var (character, spawnPoint) in _characterTagToTeamSpawners)
            _teams.teams[spawnPoint.teamIndex].AddCharacter(character);
    }
}
