namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A game mode's trophies, with one entry for each trophy level.</summary>
public sealed class GameModeTrophySettings(string gameModeCodeName, List<GameModeTrophyLevelData> levelsData)
{
    public string GameModeCodeName = gameModeCodeName;
    public List<GameModeTrophyLevelData> LevelsData = levelsData;
}
