/*
 * Registers POST and DELETE routes through Api.Change, so each handler runs in a transaction on
 * the signed-in player and is answered with the profile and the ledger's notifications. The
 * helpers at the end turn route values into numbers, features and pass definitions, and a bad
 * amount or feature becomes a Refusal before the player is changed. Most handlers then call player
 * extension methods, while a few write to the state directly. LocalServer maps these routes only
 * when its settings allow debugging.
 */
using Kestrune.Orvel.Cheats.API.Client;
using Kestrune.Server.Abilities;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;
using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;
using Kestrune.Server.Trophies;

namespace Kestrune.Server.Cheats;

/// <summary>Debug operations on the caller's own account. A negative amount takes away, down to zero.</summary>
internal static class CheatEndpoints
{
    private const int MaxBundles = 100_000;

    public static void Map(Api api)
    {
        MapCollection(api);

        // The literal "premium" outranks the {amount} parameter in routing, so this path never
        // reaches the points route below.
        api.Change(
            "POST /v1/debug/battlepass/{id}/premium",
            (player, call) => player.UnlockPremium(Pass(player, call)));
        api.Change(
            "POST /v1/debug/battlepass/{id}/{amount}",
            (player, call) => player.AddPassPoints(Pass(player, call), Amount(call)));
        // Unlike the other amounts, this one cannot be negative: 1 and 100000 pass, while 0, -5
        // and 100001 are refused with status 400.
        api.Change("POST /v1/debug/bundles/{id}/{amount}", (player, call) => player.GiveBundle(
            call.Text("id"),
            Amount(call) is > 0 and <= MaxBundles and var count
                ? count
                : throw Refusal.Invalid($"Between 1 and {MaxBundles} bundles can be given.")));

        api.Change("POST /v1/debug/experience/{amount}", (player, call) => player.AddExperience(Amount(call)));
        api.Change("POST /v1/debug/experience-booster/{amount}", (player, call) => player.ExtendXpBoost(Amount(call)));
        api.Change("POST /v1/debug/features/{feature}", (player, call) => player.UnlockFeature(Feature(call)));
        api.Change(
            "DELETE /v1/debug/features/{feature}",
            (player, call) => player.State.Features.Remove(Feature(call)));

        api.Change("POST /v1/debug/trophies/{amount}", (player, call) => player.AddTrophies(Amount(call)));
        api.Change("DELETE /v1/debug/trophies", (player, _) =>
        {
            // The claimed milestones go together with the trophies, so no claim stays on record
            // above a count of zero.
            player.State.Trophies = 0;
            player.State.ClaimedMilestones.Clear();
        });
        api.Change("DELETE /v1/debug/progression/stats", (player, _) => player.State.Stats = new PlayerStats());
        // Api.Change still builds its answer from the player object in memory after the account is
        // deleted.
        api.Change("DELETE /v1/debug/account", (player, call) => call.Store.DeleteAccount(player.State.Id));
    }

    private static void MapCollection(Api api)
    {
        api.Change(
            "POST /v1/debug/abilities/{id}/points/{amount}",
            (player, call) => player.AddAbilityPoints(call.Text("id"), Amount(call)));
        api.Change("POST /v1/debug/abilities/{id}", (player, call) =>
        {
            foreach (var id in OneOrAll(call, player.Data.Abilities.Select(ability => ability.Basic.CodeName)))
                player.UnlockAbility(id);
        });
        api.Change(
            "DELETE /v1/debug/abilities/{id}",
            (player, call) => player.Ability(call.Text("id")).Unlocked = false);

        api.Change(
            "POST /v1/debug/heroes/{id}/points/{amount}",
            (player, call) => player.AddHeroPoints(call.Text("id"), Amount(call)));
        api.Change("POST /v1/debug/heroes/tokens/{amount}", (player, call) => player.AddHeroTokens(Amount(call)));
        api.Change("POST /v1/debug/heroes/{id}", (player, call) =>
        {
            // The names are read lazily while heroes are being unlocked. That works because the
            // loop walks the static data, and UnlockHero only sets a flag on a state that exists
            // already.
            foreach (var id in OneOrAll(call, player.HeroNames(unlocked: false)))
                player.UnlockHero(id);
        });
        api.Change("DELETE /v1/debug/heroes/{id}", (player, call) =>
        {
            var hero = player.Hero(call.Text("id"));
            // Compares the state objects, not the ids, so an id that resolves to the first hero is
            // caught however it is written.
            if (hero == player.Hero(player.DefaultHero()))
                throw Refusal.NotNow("The first hero cannot be locked.");
            // Level, points and upgrades stay, and are there again if the hero is unlocked later.
            hero.Unlocked = false;
        });
    }

    private static IEnumerable<string> OneOrAll(Call call, IEnumerable<string> all) =>
        call.Text("id") == CheatsAPIClient.AllIds ? all : [call.Text("id")];

    /// <summary>
    /// Accepts a leading sign, so "-50" takes away 50; "1.5" or "3000000000" is refused.
    /// </summary>
    private static int Amount(Call call) => call.Number("amount");

    private static GameFeature Feature(Call call) => call.Choice<GameFeature>("feature");

    private static BattlePassDefinition Pass(Player player, Call call) => player.Data.BattlePasses[call.Text("id")];
}
