using System.Collections.Immutable;
using System.Net;
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Server.Rooms;

namespace Kestrune.Server.Matches;

internal static class MatchEndpoints
{
    private static MatchJsonContext Json => MatchJsonContext.Default;

    // The room's master reports every human in the match, so this one request credits other accounts too: those
    // who were in the master's room, once.
    public static void Map(Api api, Meetings meetings) =>
        api.Answer("POST /v1/match/end", Json.ResponsePayloadEndMatchResponsePayload, (master, call) =>
        {
            var report = call.Body(Json.EndMatchData);
            var match = new MatchReport(report, master.Data);
            var playerIds = report.Players.Select(figures => figures.PlayerId).ToList();
            RefuseStranger(meetings.FindStranger(master.State.Id, playerIds));
            var results = report.Players.ToImmutableDictionary(
                figures => figures.PlayerId,
                figures => call.Players.Get(figures.PlayerId).SettleMatch(match, figures));

            // Only a report that is answered uses up the match: a refused one leaves it to a corrected report.
            RefuseStranger(meetings.TakeCredit(master.State.Id, playerIds));
            return new(new EndMatchResponsePayload(results));
        });

    private static void RefuseStranger(string? stranger)
    {
        if (stranger is not null)
            throw new Refusal(HttpStatusCode.Forbidden, $"The player {stranger} was not in a room with you.");
    }
}
