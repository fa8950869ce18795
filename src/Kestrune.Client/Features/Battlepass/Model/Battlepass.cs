namespace Kestrune.FeatureBattlepass.Model;

/// <summary>The player's place in the running season.</summary>
public sealed class Battlepass : MetaComponent
{
    private LocalPlayerData _localPlayerData = null!;

    public Battlepass(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.onInitialize += () => definition = SelectDefinitionFromTitleData(game);
    }

    /// <summary>None between seasons.</summary>
    public BattlepassDefinition? definition { get; private set; }

    /// <summary>The index of the current tier, from 0.</summary>
    public int currentLevel => definition is null ? 0 : definition.LevelOf(_localPlayerData.battlepass.progression) - 1;

    /// <summary>The season that is running now.</summary>
    public static BattlepassDefinition? SelectDefinitionFromTitleData(Game game)
    {
        var now = Clock.UtcNow;
        var season = game.staticData.battlepasses
            .FirstOrDefault(pass => pass.startDate.dateTime <= now && now <= pass.endDate.dateTime);
        if (season is null)
            EngineLog.Warning("Could not find valid BattlepassDefinition for current date inside TitleData.");
        return season;
    }
}
