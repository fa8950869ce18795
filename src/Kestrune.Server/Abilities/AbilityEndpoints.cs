/*
 * Maps the level-up request to the rule that charges for it and applies it.
 */
namespace Kestrune.Server.Abilities;

internal static class AbilityEndpoints
{
    public static void Map(Api api) =>
        api.Change("POST /v1/ability/{id}/level-up", (player, call) => player.LevelUpAbility(call.Text("id")));
}
