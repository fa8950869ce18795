/*
 * Keeps a player's running totals, overall and by game mode, hero and ability. Count adds one
 * match to them and can't recognise a repeat, so it must run once for each match.
 */
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.Matches;

/// <summary>Lifetime statistics.</summary>
internal sealed class PlayerStats
{
    public Tally Total { get; set; } = new();
    public Dictionary<string, Tally> GameModes { get; set; } = [];
    public Dictionary<string, Tally> Heroes { get; set; } = [];
    public Dictionary<string, int> AbilityGames { get; set; } = [];
    public int HighestTrophies { get; set; }

    public void Count(string gameMode, string hero, IEnumerable<string> abilities, EndMatchPlayerData figures)
    {
        Total = Total.With(figures);
        // A mode or hero not seen before starts from the default Tally, a struct of zeros, so no
        // entry has to be made first.
        GameModes[gameMode] = GameModes.GetValueOrDefault(gameMode).With(figures);
        Heroes[hero] = Heroes.GetValueOrDefault(hero).With(figures);
        // Each occurrence adds a game, so the caller must pass each ability once.
        foreach (var ability in abilities)
            AbilityGames[ability] = AbilityGames.GetValueOrDefault(ability) + 1;
    }

    internal readonly record struct Tally(int Games, int Wins, int Kills, int Deaths, TimeSpan Time)
    {
        public Tally With(EndMatchPlayerData match) => new(
            Games + 1,
            Wins + (match.Won ? 1 : 0),
            Kills.Plus(match.Kills),
            Deaths.Plus(match.Deaths),
            Time + TimeSpan.FromSeconds(match.TimePlayedSeconds));
    }
}
