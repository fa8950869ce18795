using System.Net;
using Kestrune.Orvel.Matchmaking.Client.API;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Server.Matches;

namespace Kestrune.Server.Matchmaking;

/// <summary>
/// The search for a match. The player is known by the session's cookie, which the game's matchmaking client shares
/// with its gateway client; the join names only hero and skin. A game that the player has signed in again since reaches
/// no search: see <see cref="LatestGames"/>.
/// </summary>
internal static class MatchmakingEndpoints
{
    /// <summary>Told to a game whose player has signed in on another since; started again, it is the latest.</summary>
    internal const string SignedInElsewhere =
        "You have signed in on another game since: search from that one, or start this one again.";

    private static MatchmakingJsonContext Json => MatchmakingJsonContext.Default;

    public static void Map(Api api, Matchmaker matchmaker, LatestGames games)
    {
        api.Answer("POST /v1/matchmaking/{mode}", Json.JoinMatchmakingResponse, (player, call) =>
        {
            if (!IsLatestGame(player, call, games))
                throw Refusal.NotNow(SignedInElsewhere);
            var mode = GameModes.Named(call.Text("mode"));
            if (!player.CanSelect(mode))
                throw Refusal.NotNow($"The game mode {mode} is not open to you.");
            var entrant = Entrant(player, call.Body(Json.JoinMatchmakingRequest));
            var state = matchmaker.Join(entrant, mode) ?? throw Refusal.NotNow($"No arena of {mode} is open.");
            return new JoinMatchmakingResponse(state);
        });

        // The game that searched learns why its search has gone, and shows it to the player.
        api.Answer("GET /v1/matchmaking", Json.GetMatchmakingStateResponse, (player, call) =>
            new GetMatchmakingStateResponse(
                !IsLatestGame(player, call, games)
                    ? throw new Refusal(HttpStatusCode.NotFound, SignedInElsewhere)
                    : matchmaker.Fetch(player.State.Id) ?? throw Refusal.Unknown("search of", player.State.Id)));

        // Leaving a search that has gone, or was never this game's, is no error: a game leaves as it shuts down.
        api.Answer("DELETE /v1/matchmaking", Json.LeaveMatchmakingResponse, (player, call) =>
        {
            if (IsLatestGame(player, call, games))
                matchmaker.Leave(player.State.Id);
            return new LeaveMatchmakingResponse();
        });
    }

    private static bool IsLatestGame(Player player, Call call, LatestGames games) =>
        call.SessionNumber() is { } session && games.IsLatest(player.State.Id, session);

    /// <summary>The player as the match will know them, with the hero they asked to play.</summary>
    private static MatchmakingPlayerInfo Entrant(Player player, JoinMatchmakingRequest request)
    {
        var (heroId, hero) = player.State.Heroes.FirstOrDefault(
            entry => entry.Key.Equals(request.HeroId, StringComparison.OrdinalIgnoreCase));
        if (hero is not { Unlocked: true })
            throw Refusal.NotNow($"The hero '{request.HeroId}' is not yours to play.");

        // The skin is the one the player owns, whatever the request says: other games load it by this name.
        return new MatchmakingPlayerInfo
        {
            HeroId = heroId,
            SkinId = hero.Skin ?? "",
            Level = hero.Level,
            PlayerId = player.State.Id,
            PlayerName = player.State.DisplayName,
            Rank = player.State.Trophies,
            Team = 0,
        };
    }
}
