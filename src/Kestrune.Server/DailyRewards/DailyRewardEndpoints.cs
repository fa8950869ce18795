/*
 * Registers the claim route, which passes the calendar id to ClaimDailyReward.
 */
namespace Kestrune.Server.DailyRewards;

internal static class DailyRewardEndpoints
{
    public static void Map(Api api) =>
        api.Change("POST /v1/daily-reward/{id}/claim", (player, call) => player.ClaimDailyReward(call.Text("id")));
}
