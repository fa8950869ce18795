/*
 * Names the game modes and maps a mode's index to its name.
 */
namespace Kestrune.Core.Model;

public static class GameModeType
{
    public const string BATTLE_ROYALE = "BattleRoyale";
    public const string DEATH_MATCH = "DeathMatch";
    public const string GOLD_RUSH = "GoldRush";
    public const string DUEL = "Duels";
    public const string TUTORIAL = "Tutorial";

    /// <summary>The modes that a player can choose; the tutorial is not one.</summary>
    public const int numGameModes = 4;

    /// <summary>
    /// The position is the mode's index, so reordering changes what GetGameMode returns: 2 gives
    /// "GoldRush", while -1 and 4 give "".
    /// </summary>
    private static readonly string[] Modes = [BATTLE_ROYALE, DEATH_MATCH, GOLD_RUSH, DUEL];

    public static string GetGameMode(int mode) => Modes.ElementAtOrDefault(mode) ?? "";
    /// <summary>
    /// Case matters, and null or the tutorial's name gives false.
    /// </summary>
    public static bool IsGameMode(string? query) => Modes.Contains(query);
}
