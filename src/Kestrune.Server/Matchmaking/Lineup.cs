using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Server.Matchmaking;

/// <summary>
/// The players of a match: its humans first, then bots near their level and rank, in teams that take turns.
/// </summary>
internal sealed class Lineup(IReadOnlyList<string> botHeroes, Random random)
{
    /// <summary>How many levels a bot may be above or below the humans' average.</summary>
    private const int BotLevelSpread = 2;

    /// <summary>How many trophies a bot's rank may lie below the humans' average; above it, one fewer.</summary>
    private const int BotRankSpread = 250;

    private static readonly string[] BotNames =
    [
        "Ash", "Bramble", "Cinder", "Dusk", "Ember", "Fennel", "Gale", "Hollow", "Ivy", "Juniper", "Kestrel",
        "Lark", "Moss", "Nettle", "Onyx", "Pike", "Quill", "Rook", "Sorrel", "Thistle", "Umber", "Vale", "Wren",
    ];

    /// <summary>Fills every place of the arena; the humans are copied, so the entries are the match's own.</summary>
    public List<MatchmakingPlayerInfo> For(ArenaPool.Arena arena, List<MatchmakingPlayerInfo> humans)
    {
        var lineup = humans.ConvertAll(Copy);
        while (lineup.Count < arena.TotalPlayers)
            lineup.Add(Bot(humans, lineup));
        foreach (var (index, entry) in lineup.Index())
            entry.Team = index % 2 == 0 ? 1 : 2;
        return lineup;
    }

    /// <summary>
    /// The drawn name, or the next one that nobody in the match has yet, so that the result screens and the kill
    /// feed never show two fighters by one name; the names only repeat once every one of them is taken.
    /// </summary>
    private static string FreeName(int drawn, List<MatchmakingPlayerInfo> lineup)
    {
        for (var step = 0; step < BotNames.Length; step++)
        {
            var name = BotNames[(drawn + step) % BotNames.Length];
            if (!lineup.Exists(entry => entry.PlayerName == name))
                return name;
        }

        return BotNames[drawn];
    }

    private static MatchmakingPlayerInfo Copy(MatchmakingPlayerInfo player) => new()
    {
        HeroId = player.HeroId,
        SkinId = player.SkinId,
        Level = player.Level,
        PlayerId = player.PlayerId,
        PlayerName = player.PlayerName,
        Rank = player.Rank,
        Team = player.Team,
    };

    private MatchmakingPlayerInfo Bot(List<MatchmakingPlayerInfo> humans, List<MatchmakingPlayerInfo> lineup)
    {
        var (level, rank) = (humans.Average(human => human.Level), humans.Average(human => human.Rank));
        return new MatchmakingPlayerInfo
        {
            HeroId = botHeroes[random.Next(botHeroes.Count)],
            SkinId = "",
            Level = Math.Max(1, (int)level + random.Next(-BotLevelSpread, BotLevelSpread + 1)),
            PlayerId = null,
            PlayerName = FreeName(random.Next(BotNames.Length), lineup),
            Rank = Math.Max(0, (int)rank + random.Next(-BotRankSpread, BotRankSpread)),
            Team = 0,
        };
    }
}
