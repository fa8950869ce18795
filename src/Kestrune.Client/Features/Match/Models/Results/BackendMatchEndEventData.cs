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
        response => onResult(response.Data is { PlayersResults: not null } answer ? answer : MatchUtils.NoRewards));
}
