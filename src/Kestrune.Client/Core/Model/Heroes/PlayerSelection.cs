namespace Kestrune.Core.Model;

/// <summary>Turns what the player has chosen in the menus into what the next match is played with.</summary>
public sealed class PlayerSelection : GameComponent
{
    private const int PlayerSpawningType = 1;

    private LocalPlayerData _localPlayerData = null!;

    public PlayerSelection(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);

    /// <summary>The tutorial is stored as a choice while it is played, but stands for the default mode.</summary>
    public string gameMode => _localPlayerData.selection.gameMode is var chosen and not GameModeType.TUTORIAL
        ? chosen
        : LocalPlayerDataSelection.DEFAULT_GAME_MODE;

    public CharacterDefinition mostPlayedCharacter => _localPlayerData.metrics.data.heroes
        .Where(hero => hero.gamesPlayed > 0)
        .OrderByDescending(hero => hero.gamesPlayed)
        .Select(hero => game.characterDefinitions.GetCaseInsensitive(hero.codename, optional: true))
        .FirstOrDefault(hero => hero is not null)
        ?? game.characterDefinitions.Get(LocalPlayerDataSelection.defaultHero);

    /// <returns>Two zeros for a mode without arenas.</returns>
    public (int Minimum, int Maximum) GetGameModePlayerCount(string gameModeCode)
    {
        var counts = PoolOf(gameModeCode).Select(arena => arena.totalPlayers).DefaultIfEmpty().ToList();
        return (counts.Min(), counts.Max());
    }

    /// <summary>
    /// A new player's first battles royale are on fixed arenas; all else is drawn from the mode's pool.
    /// </summary>
    public ArenaDefinition? GetRandomArenaForGameMode(string gameModeCode, bool dropUndownloaded = false)
    {
        if (gameModeCode == GameModeType.BATTLE_ROYALE && FindJourneyArena() is { } journeyArena)
            return journeyArena;

        var pool = PoolOf(gameModeCode)
            .Where(arena => !dropUndownloaded || arena.downloadAssets.All(game.assets.IsAssetDownloaded))
            .ToList();
        return pool.Count == 0 ? null : pool[World.Current.Random.Next(pool.Count)];
    }

    public void SetSelectionToPlayerParameters()
    {
        game.localPlayerSessionParameters.spawningType = PlayerSpawningType;
        if (_localPlayerData.selection.gameMode != gameMode)
            _localPlayerData.selection.UpdateGameMode(gameMode, updateLiveData: true);
        if (_localPlayerData.userJourney.InFTUE)
            game.localPlayerSessionParameters.arenaCodeName = _localPlayerData.userJourney.GetNextTutorialArenaName();
    }

    private IEnumerable<ArenaDefinition> PoolOf(string gameModeCode) =>
        game.staticData.arenaDefinitions.Where(arena => arena.inPool && arena.gameMode == gameModeCode);

    private ArenaDefinition? FindJourneyArena()
    {
        var journey = _localPlayerData.userJourney;
        var name = journey.InFTUE
            ? journey.GetNextTutorialArenaName()
            : LocalPlayerDataUserJourney.FIXED_POST_FTUE_ARENA;
        return journey.InFtueOrPostFtueMatches ? game.staticData.arenaDefinitionsByName.GetValueOrDefault(name) : null;
    }
}
