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
        lineup.AddRange(Enumerable.Range(0, arena.TotalPlayers - lineup.Count).Select(_ => Bot(humans)));
        foreach (var (index, entry) in lineup.Index())
            entry.Team = index % 2 == 0 ? 1 : 2;
        return lineup;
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

    private MatchmakingPlayerInfo Bot(List<MatchmakingPlayerInfo> humans)
    {
        var (level, rank) = (humans.Average(human => human.Level), humans.Average(human => human.Rank));
        return new MatchmakingPlayerInfo
        {
            HeroId = botHeroes[random.Next(botHeroes.Count)],
            SkinId = "",
            Level = Math.Max(1, (int)level + random.Next(-BotLevelSpread, BotLevelSpread + 1)),
            PlayerId = null,
            PlayerName = BotNames[random.Next(BotNames.Length)],
            Rank = Math.Max(0, (int)rank + random.Next(-BotRankSpread, BotRankSpread)),
            Team = 0,
        };
    }
}
