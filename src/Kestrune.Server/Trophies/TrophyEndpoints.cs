/*
 * Routes a claim to ClaimMilestone, with the milestone's index taken from the path.
 */
namespace Kestrune.Server.Trophies;

internal static class TrophyEndpoints
{
    public static void Map(Api api) => api.Change(
        "POST /v1/trophy/road/milestone/{index}/claim", (player, call) => player.ClaimMilestone(call.Number("index")));
}
