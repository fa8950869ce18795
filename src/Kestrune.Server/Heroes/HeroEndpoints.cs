/*
 * Registers the routes for buying, unlocking and levelling up a hero, each passing the id to its
 * method in HeroRules.
 */
namespace Kestrune.Server.Heroes;

internal static class HeroEndpoints
{
    public static void Map(Api api)
    {
        api.Change("POST /v1/hero/{id}/buy", (player, call) => player.BuyNextHero(call.Text("id")));
        api.Change("POST /v1/hero/{id}/unlock", (player, call) => player.UnlockNextHero(call.Text("id")));
        api.Change("POST /v1/hero/{id}/level-up", (player, call) => player.LevelUpHero(call.Text("id")));
    }
}
