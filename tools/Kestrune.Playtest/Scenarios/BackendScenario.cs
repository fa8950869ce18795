/*
 * Plays an account's life against a local server over HTTP, then starts the server again on the
 * same data and expects the identical profile. LiveALife creates the account, wins matches,
 * upgrades, claims and stores the profile as JSON; FindItAllAgain signs in and compares.
 * WithServer gives each launch its own server and client. Account keeps the latest profile and a
 * wallet that it updates from notifications alone, which CheckWallet finally compares with the
 * server's.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Orvel.Authentication.API.Client;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Server;

namespace Kestrune.Playtest;

/// <summary>An account's life through the real endpoint clients, on the shipped numbers and without cheats.</summary>
public sealed class BackendScenario : Scenario
{
    /// <summary>
    /// Also the number of level rewards claimed, and the total of games that the second launch
    /// expects to find.
    /// </summary>
    private const int Matches = 10;

    public override string Name => "backend";
    public override string Description => "An account plays, claims and upgrades over HTTP, and outlives a restart";
    public override bool HasScreens => false;
    public override IReadOnlyList<Func<Player, Task>> Launches => [LiveALife, FindItAllAgain];

    // Both launches start at the same moment, so that no mission can expire between them.
    public override TimeProvider CreateTime() => new VirtualTime(Noon);

    private static DateTimeOffset Noon => new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);

    private static async Task LiveALife(Player player)
    {
        // The order counts: upgrades and missions draw on what the matches earned, and the wallet
        // is checked after the last gain and expense.
        var profile = await WithServer(player, async api =>
        {
            var account = new Account(api);
            await account.Create();
            for (var match = 0; match < Matches; match++)
                await account.WinAndClaim(match);
            await account.Upgrade();
            await account.CollectRewards();
            return await account.CheckWallet();
        });

        player.Remember("profile", ToJson(profile).ToJsonString());
        player.Report("experience", profile.Progression.AccumulatedExperience);
        player.Report("trophies", profile.TrophyRoad.Trophies);
    }

    private static async Task FindItAllAgain(Player player)
    {
        var profile = await WithServer(player, async api =>
            (await api.Authentication.SignInWithUnsafeAccountAliasAsync(new(Account.Alias, false))).Profile);

        Assert.Equal(("Robin", Matches), (profile.DisplayName, profile.Stats.TotalGamesPlayer));
        // Compares the whole profile as JSON trees, in which the order of an object's properties
        // does not matter. A field that the restart loses or changes fails here.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(player.Recall("profile")), ToJson(profile)));
    }

    /// <summary>
    /// Both launches use the same data directory, which is what lets the account outlive the first
    /// server.
    /// </summary>
    private static Task<T> WithServer<T>(Player player, Func<APIClient, Task<T>> steps)
    {
        var settings = new ServerSettings
        {
            DataDirectory = player.World.Data.PathOf("backend"),
            Time = new VirtualTime(Noon),
            Seed = player.Options.Seed,
        };
        return player.Await(async () =>
        {
            using var server = await LocalServer.StartAsync(settings);
            using var http = GatewayHttpClient.Create("1.0.0", server.Address);
            // Awaited here rather than returned as a task, because the client and the server are
            // disposed on leaving the block and the steps still need them.
            return await steps(new APIClient(http));
        });
    }

    private static JsonNode ToJson(PrivatePlayerProfileView profile) =>
        JsonSerializer.SerializeToNode(profile, AuthenticationJsonContext.Default.PrivatePlayerProfileView)!;

    /// <summary>Keeps its wallet as the game does: from the sign-in and the notifications alone.</summary>
    private sealed class Account(APIClient api)
    {
        public const string Alias = "playtest";

        /// <summary>
        /// Set from the sign-in and afterwards changed by Follow alone, never refreshed from a
        /// profile, or CheckWallet would compare the server with itself.
        /// </summary>
        private Dictionary<string, long> _wallet = [];
        /// <summary>
        /// Null until Create has run, so Create must come first.
        /// </summary>
        private PrivatePlayerProfileView _profile = null!;

        public async Task Create()
        {
            _profile = (await api.Authentication.SignInWithUnsafeAccountAliasAsync(new(Alias, true))).Profile;
            _wallet = Balances(_profile);
            await Follow(api.Progression.ChangeDisplayNameAsync("Robin"));
            await Follow(api.Progression.CompleteMenuTutorialAsync("first steps"));
            await api.ClientStorage.SetFlagAsync(1);
        }

        /// <summary>
        /// The index sets both the time of the match and the level reward to claim: match 3 ends at
        /// 12:03 and claims reward 3.
        /// </summary>
        public async Task WinAndClaim(int match)
        {
            var (setup, mode) = (_profile.GameplaySetup, _profile.GameplaySetup.GameModeId);
            var figures = new EndMatchPlayerData(
                _profile.Id, 0, 0, 0, 0, Kills: 3, Deaths: 0, DamageGiven: 2500, HealGiven: 300, GoldCollected: 0,
                TimePlayedSeconds: 150, setup.HeroId, FirstDamage: true, Won: true,
                [new("ability_token", 4), new("armor", 1), new("health", 1)],
                [.. setup.AbilitiesId.OfType<string>()], TeamName: "1");

            var answer = await api.Match.EndMatchAsync(new(mode, mode, mode, null, Noon.AddMinutes(match), [figures]));
            var result = answer.Data.PlayersResults[_profile.Id];
            // Must precede the checks: EndMatchAsync does not update `_profile`, while the claim's
            // answer brings a new one. With 300 experience before and 120 won, that profile must
            // show 420.
            await Follow(api.Progression.ClaimLevelRewardAsync(match));

            Assert.True(result.TotalXp > 0 && result.TotalTrophies > 0);
            Assert.Equal(result.PreviousAccumulatedXp + result.TotalXp, _profile.Progression.AccumulatedExperience);
        }

        public async Task Upgrade()
        {
            // Takes the unlocked ability with the most points, as the one best able to pay for a
            // level.
            var ability = _profile.Inventory.Abilities.Where(a => a.Value.Unlocked).MaxBy(a => a.Value.Points).Key;
            await Follow(api.Ability.LevelUpAbilityAsync(ability));
            await Follow(api.Hero.LevelUpHeroAsync("SWIFTBLADE"));
            await Follow(api.Hero.UnlockNextHeroOnPathAsync("JAVELINEER"));
            // Answers with the setup itself and not with notifications, so it bypasses Follow and
            // the checks read `setup`.
            var setup = await api.Progression.PatchGameplaySetupAsync(new("Duels", "JAVELINEER", null, [ability]));

            Assert.Equal(2, _profile.Inventory.Abilities[ability].Level);
            Assert.Equal(2, _profile.Inventory.Heroes["SWIFTBLADE"].Level);
            Assert.Equal(("Duels", "JAVELINEER"), (setup.GameModeId, setup.HeroId));
        }

        public async Task CollectRewards()
        {
            var pass = _profile.BattlePass.Keys.Single();
            var missions = await api.BattlePass.GetBattlePassMissionsAsync(pass);
            // The matches played before must have completed at least one mission.
            Assert.Contains(missions.Data, mission => mission.Completed);

            await Follow(api.BattlePass.ClaimBattlePassTierRewardAsync(pass, 0, BattlePassTrack.free));
            await Follow(api.BattlePass.ClaimBattlePassTierRewardAsync(pass, 1, BattlePassTrack.free));
            await Follow(api.DailyReward.ClaimDailyRewardAsync(_profile.DailyRewards.Calendars.Keys.Single()));
            await Follow(api.Trophies.ClaimTrophyRoadMilestoneRewardAsync(0));

            Assert.Equal([0, 1], _profile.BattlePass[pass].ClaimedFreeTiers);
            // One reward, at index 0, has been claimed, so the next is 1.
            Assert.Equal(1, _profile.DailyRewards.Calendars.Values.Single().NextRewardToClaimIndex);
            Assert.Equal([0], _profile.TrophyRoad.ClaimedMilestoneRewards);
        }

        public async Task<PrivatePlayerProfileView> CheckWallet()
        {
            // Fetched anew, so that the wallet is compared with what the server holds now and not
            // with the last answer.
            var profile = await api.Authentication.GetSelfAsync();
            Assert.Equal(Balances(profile), _wallet);
            return profile;
        }

        private static Dictionary<string, long> Balances(PrivatePlayerProfileView profile) =>
            profile.Inventory.Wallet.ToDictionary(currency => currency.Key, currency => currency.Value.Balance);

        /// <summary>
        /// Every call that can move currency goes through here; one made past it would leave the
        /// wallet behind. The type check is exact, so an answer without a profile fails.
        /// </summary>
        private async Task Follow<T>(Task<T> call)
            where T : NotificationsResponsePayload
        {
            var answer = Assert.IsType<WithNotificationsResponsePayload<PrivatePlayerProfileView>>(await call);
            _profile = answer.Data;
            // Items other than the currencies known from the sign-in, such as ability points, are
            // skipped. A balance of 100 with 30 given and 50 removed ends at 80.
            foreach (var item in answer.Notifications!.GaveItems!.Where(item => _wallet.ContainsKey(item.Id)))
                _wallet[item.Id] += item.Amount;
            foreach (var item in answer.Notifications.RemovedItems!.Where(item => _wallet.ContainsKey(item.Id)))
                _wallet[item.Id] -= item.Amount;
        }
    }
}
