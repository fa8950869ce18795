/*
 * Maps the battle pass requests to BattlePassRules, which checks and applies purchases, skips and
 * claims, and answers with the missions of the running pass.
 */
using Kestrune.Orvel.BattlePass.API.Client;

namespace Kestrune.Server.BattlePasses;

internal static class BattlePassEndpoints
{
    public static void Map(Api api)
    {
        api.Change("POST /v1/battlepass/{id}/buy-premium", (player, call) => player.BuyPremium(call.Text("id")));
        api.Change(
            "POST /v1/battlepass/{id}/tier/{tier}/skip",
            (player, call) => player.SkipToTier(call.Text("id"), call.Number("tier")));
        api.Change(
            "POST /v1/battlepass/{id}/tier/{tier}/claim/{track}",
            (player, call) =>
                player.ClaimTier(call.Text("id"), call.Number("tier"), call.Choice<BattlePassTrack>("track")));
        // Asks only that the pass is running, not that the player has the battle pass feature,
        // unlike the changes above.
        api.Answer(
            "GET /v1/battlepass/{id}/missions",
            BattlePassJsonContext.Default.ResponsePayloadIReadOnlyListPrivatePlayerBattlePassMissionView,
            (player, call) => new(ProfileViews.Missions(player.ProgressIn(player.RunningPass(call.Text("id"))))));
    }
}
