using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Core.Model;

/// <summary>A match's results as the backend takes them.</summary>
public sealed record BackendMatchEndEventData(
    string gameModeCodeName,
    string gameModeXpTableCodeName,
    string gameModeTrophyTableCodeName,
    EndMatchPlayerData[] players,
    string? winningTeamName,
    long matchStartTicks)
{
    /// <summary>
    /// The callback does not run when the request fails. An answer that carries no results at all rewarded nobody.
    /// </summary>
    public void Send(OnlineGateway gateway, Action<EndMatchResponsePayload> onResult) => gateway.EndMatch(
        gameModeCodeName, gameModeXpTableCodeName, gameModeTrophyTableCodeName, winningTeamName,
        new DateTimeOffset(matchStartTicks, TimeSpan.Zero), [.. players],
        response => onResult(
            response.Data is { PlayersResults: not null } answer ? WithoutNullResults(answer) : MatchUtils.NoRewards));

    /// <summary>
    /// A player whose result the answer left null earned nothing that can be shown. He stays in the answer all the
    /// same: the backend has had his report, and would refuse whole another that names him again.
    /// </summary>
    private static EndMatchResponsePayload WithoutNullResults(EndMatchResponsePayload answer)
    {
        var missing = answer.PlayersResults.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList();
        if (missing is [])
            return answer;
        EngineLog.Warning($"The backend's answer to the match report has no result for {string.Join(", ", missing)}: " +
            "shown without rewards.");
        return new(answer.PlayersResults.SetItems(
            missing.Select(id => KeyValuePair.Create(id, EndMatchPlayerResult.Zero))));
    }
}
