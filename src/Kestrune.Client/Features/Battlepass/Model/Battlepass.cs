namespace Kestrune.FeatureBattlepass.Model;

public static class Battlepass
{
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
