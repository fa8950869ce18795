using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.Matches;

/// <summary>A report whose figures are plausible and whose names have been looked up.</summary>
internal sealed class MatchReport
{
    /// <summary>Far beyond any real match, and small enough that no sum of rewards overflows.</summary>
    private const int MaxFigure = 10_000_000;

    public MatchReport(EndMatchData report, GameData data)
    {
        if (!report.Players.All(IsPlausible))
            throw Refusal.Invalid($"Each player needs an id, and figures from 0 to {MaxFigure}.");
        if (report.Players.DistinctBy(player => player.PlayerId).Count() < report.Players.Length)
            throw Refusal.Invalid("A player is reported twice.");

        Start = report.MatchStart;
        GameMode = GameModes.Named(report.GameModeCodeName);
        XpTable = data.XpTables[report.GameModeXpTableCodeName].Value!;
        if (!string.IsNullOrEmpty(report.GameModeTrophyTableCodeName))
            TrophyTable = data.TrophyTables[report.GameModeTrophyTableCodeName];
    }

    public DateTimeOffset Start { get; }

    public string GameMode { get; }

    public GameModeXpTable XpTable { get; }

    /// <summary>Null for a match that is not played for trophies.</summary>
    public GameModeTrophySettings? TrophyTable { get; }

    private static bool IsPlausible(EndMatchPlayerData? p) =>
        p is { PlayerId: not null, TimePlayedSeconds: >= 0 and <= MaxFigure }
        && InRange(p.MatchRank, p.TrophyRank, p.HeroPointRank, p.TeamRank)
        && InRange(p.Kills, p.Deaths, p.DamageGiven, p.HealGiven, p.GoldCollected)
        && p.ConsumablesCollected.All(pickup => pickup is { ConsumableId: not null } && InRange(pickup.Collected))
        && p.ConsumablesCollected.Sum(pickup => (long)pickup.Collected) <= MaxFigure;

    private static bool InRange(params ReadOnlySpan<int> figures) => !figures.ContainsAnyExceptInRange(0, MaxFigure);
}
