using System.Collections.Immutable;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.Matches;

internal static class MatchEndpoints
{
    private static MatchJsonContext Json => MatchJsonContext.Default;

    // The room's master reports every human in the match, so this one request credits other accounts too.
    public static void Map(Api api) =>
        api.Answer("POST /v1/match/end", Json.ResponsePayloadEndMatchResponsePayload, (master, call) =>
        {
            var report = call.Body(Json.EndMatchData);
            var match = new MatchReport(report, master.Data);
            return new(new EndMatchResponsePayload(report.Players.ToImmutableDictionary(
                figures => figures.PlayerId,
                figures => call.Players.Get(figures.PlayerId).SettleMatch(match, figures))));
        });
}
