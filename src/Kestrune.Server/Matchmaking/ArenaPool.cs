using System.Text.Json.Nodes;

namespace Kestrune.Server.Matchmaking;

/// <summary>The arenas that the matchmaker may send players to, by game mode, from the static data.</summary>
internal sealed class ArenaPool
{
    /// <summary>The most players that an arena's match may hold, whatever its definition says.</summary>
    private const int MostPlayers = 16;

    private readonly Dictionary<string, List<Arena>> _byMode = new(StringComparer.OrdinalIgnoreCase);

    private ArenaPool(JsonArray arenas)
    {
        foreach (var arena in arenas.OfType<JsonObject>())
        {
            if (arena["basic"]?["codeName"]?.GetValue<string>() is not { } name
                || arena["gameMode"]?.GetValue<string>() is not { } mode
                || arena["basic"]?["exposedToEndUser"]?.GetValue<bool>() != true
                || arena["inPool"]?.GetValue<bool>() != true)
                continue;
            var players = Math.Clamp(arena["totalPlayers"]?.GetValue<int>() ?? 1, 1, MostPlayers);
            if (!_byMode.TryGetValue(mode, out var list))
                _byMode[mode] = list = [];
            list.Add(new Arena(name, mode, players));
        }
    }

    public static ArenaPool Read(StaticDataFiles files)
    {
        // The server's own model of the file leaves arenas out; they are the game's business but for these few facts.
        var content = files.Find(files.DataFileName())!;
        return new ArenaPool(JsonNode.Parse(content)?["arenaDefinitions"] as JsonArray ?? []);
    }

    /// <summary>One of the mode's arenas at random, or null when it has none to play.</summary>
    public Arena? Draw(string mode, Random random) =>
        _byMode.TryGetValue(mode, out var arenas) ? arenas[random.Next(arenas.Count)] : null;

    public sealed record Arena(string CodeName, string GameMode, int TotalPlayers);
}
