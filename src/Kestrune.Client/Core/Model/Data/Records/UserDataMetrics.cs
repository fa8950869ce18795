/*
 * Groups lifetime totals with counters for each game mode, hero and ability; every counter record
 * carries the code name or id it belongs to.
 */
namespace Kestrune.Core.Model;

/// <summary>The player's lifetime statistics.</summary>
public record struct UserDataMetrics(
    int totalGamesPlayed,
    int totalKills,
    int totalDeaths,
    int highestBattlepassPoints,
    int highestTrophyExperience,
    GameModeCountersData[] gameModes,
    CharacterCountersData[] heroes,
    AbilitiesCountersData[] abilities)
{
    /// <summary>
    /// Gives empty arrays, where the default value would hold null and break a loop over them.
    /// </summary>
    public static UserDataMetrics CreateEmpty() => new(0, 0, 0, 0, 0, [], [], []);
}

/// <param name="timePlayed">Whole seconds.</param>
public record struct GameModeCountersData(string codename, int gamesPlayed, int wins, int loses, long timePlayed);

public record struct CharacterCountersData(
    string codename, int gamesPlayed, int wins, int loses, int kills, int deaths);

public record struct AbilitiesCountersData(AbilityId id, int gamesPlayed);
