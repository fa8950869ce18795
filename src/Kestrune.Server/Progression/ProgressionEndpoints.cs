/*
 * Connects the progression routes to the rules that carry them out, which do the checking and
 * throw the refusals. Both setup routes answer with the view of the stored setup, and the two
 * tutorial lists share one pair of routes.
 */
using Kestrune.Orvel.Progression.API.Client;

namespace Kestrune.Server.Progression;

internal static class ProgressionEndpoints
{
    private static ProgressionJsonContext Json => ProgressionJsonContext.Default;

    public static void Map(Api api)
    {
        api.Change(
            "PUT /v1/self/identity/name",
            (player, call) => player.Rename(call.Body(Json.ChangeDisplayNameRequest).NewDisplayName));
        api.Change(
            "POST /v1/progression/reward/{index}/claim",
            (player, call) => player.ClaimLevelReward(call.Number("index")));

        api.Answer(
            "GET /v1/gameplay/setup",
            Json.PrivatePlayerGameplaySetupView,
            (player, _) => ProfileViews.Setup(player.State));
        api.Answer("PUT /v1/gameplay/setup", Json.PrivatePlayerGameplaySetupView, (player, call) =>
        {
            player.PatchSetup(call.Body(Json.GameplaySetupPatch));
            // Built after the patch, so the client sees what took effect: a mode the player cannot
            // select leaves the old one in the answer.
            return ProfileViews.Setup(player.State);
        });

        MapTutorials(api, "/v1/progression/tutorials/ftue", state => state.FtueMatches);
        MapTutorials(api, "/v1/progression/tutorials/menu", state => state.MenuTutorials);
    }

    // Any id is accepted: the client makes some up, such as one for each repeat of a map.
    private static void MapTutorials(Api api, string path, Func<PlayerState, HashSet<string>> completed)
    {
        api.Answer($"GET {path}", Json.ImmutableHashSetString, (player, _) => [.. completed(player.State)]);
        // The doubled braces leave a literal {id} in the route. Completing a tutorial twice
        // changes nothing, since the ids form a set.
        api.Change($"POST {path}/{{id}}", (player, call) => completed(player.State).Add(call.FormEncodedLastSegment()));
    }
}
