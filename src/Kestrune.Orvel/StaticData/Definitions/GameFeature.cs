namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The parts of the game that a player unlocks by progressing.</summary>
public enum GameFeature
{
    BattlePass = 0,
    DeathMatch = 1,
    Duels = 2,
    GoldRush = 3,
    DailyRewards = 4,
    TrophyRoad = 5,
}
