namespace Kestrune.Server.Matchmaking;

/// <summary>The arenas that the matchmaker may send players to, by game mode, from the static data.</summary>
internal sealed class ArenaPool
{
    /// <summary>The most players that an arena's match may hold, whatever its definition says.</summary>
    private const int MostPlayers = 16;

    private readonly Dictionary<string, List<Arena>> _byMode = new(StringComparer.OrdinalIgnoreCase);

    public ArenaPool(IEnumerable<ArenaDefinition> arenas)
    {
        foreach (var arena in arenas)
        {
            if (arena is not { Basic.ExposedToEndUser: true, InPool: true })
                continue;
            if (!_byMode.TryGetValue(arena.GameMode, out var list))
                _byMode[arena.GameMode] = list = [];
            list.Add(new Arena(arena.Basic.CodeName, arena.GameMode, Math.Clamp(arena.TotalPlayers, 1, MostPlayers)));
        }
    }

    /// <summary>One of the mode's arenas at random, or null when it has none to play.</summary>
    public Arena? Draw(string mode, Random random) =>
        _byMode.TryGetValue(mode, out var arenas) ? arenas[random.Next(arenas.Count)] : null;

    public sealed record Arena(string CodeName, string GameMode, int TotalPlayers);
}
