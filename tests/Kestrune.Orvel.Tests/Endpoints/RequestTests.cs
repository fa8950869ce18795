/*
 * Pins the verb, path and body that client operations send, and the ids they refuse to send at
 * all. Requests maps each expected request line to the call that should produce it; the theory
 * receives only the keys and looks its call up again. CannedBackend takes the place of the server:
 * it records the request in Sent before it answers, so a test can inspect the request even when
 * the call ends in an exception.
 */
using System.Text.Json;
using Cobbleset.Client;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.Client;
using Kestrune.Orvel.Matchmaking.Client;
using Kestrune.Orvel.Progression.API.Client;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Tests.Endpoints;

public sealed class RequestTests
{
    /// <summary>
    /// A key has the form CannedBackend gives to Sent: verb, escaped path and, after a space, the
    /// body if there is one. Two styles of escaping occur: the hero id turns a space into %20,
    /// while the tutorial and ability point ids turn it into +. Both turn a slash into %2F. Keys
    /// must differ, because a repeated key in this kind of initializer silently replaces the
    /// earlier entry and its case would vanish.
    /// </summary>
    private static readonly Dictionary<string, Func<APIClient, Task>> Requests = new()
    {
        ["POST /v1/hero/a%2Fb%3Fc%20d/buy"] = api => api.Hero.BuyHeroAsync("a/b?c d"),
        ["POST /v1/ability/FireBall/level-up"] = api => api.Ability.LevelUpAbilityAsync("FireBall"),
        ["POST /v1/battlepass/season_1/tier/4/claim/premium"] =
            api => api.BattlePass.ClaimBattlePassTierRewardAsync("season_1", 4, BattlePassTrack.premium),
        ["PUT /v1/client-storage/flags/4294967295"] = api => api.ClientStorage.SetFlagAsync(uint.MaxValue),
        ["POST /v1/progression/tutorials/menu/menu+intro%2F2"] =
            api => api.Progression.CompleteMenuTutorialAsync("menu intro/2"),
        ["""PUT /v1/self/identity/name {"newDisplayName":"Robin"}"""] =
            api => api.Progression.ChangeDisplayNameAsync("Robin"),
        ["""PUT /v1/gameplay/setup {"gameModeId":null,"heroId":"K","heroSkinsPatch":{"K":"S"},"abilitiesId":null}"""] =
            api => api.Progression.PatchGameplaySetupAsync(new(null, "K", new() { ["K"] = "S" }, null)),
        ["""POST /v1/auth/sign-in/alias {"accountAlias":"me","createAccount":false}"""] =
            api => api.Authentication.SignInWithUnsafeAccountAliasAsync(new("me", false)),
        ["""POST /v1/auth/sign-in/android-device {"androidId":"id","createAccount":true}"""] =
            api => api.Authentication.SignInWithAndroidDeviceAccountAsync(new("id", true)),
        ["""POST /v1/auth/sign-in/apple-device {"createAccount":true,"identifierForVendor":"id"}"""] =
            api => api.Authentication.SignInWithAppleDeviceAccountAsync(new("id", true)),
        ["POST /v1/auth/sign-up/guest {}"] = api => api.Authentication.SignUpWithGuestAccountAsync(new()),
        ["POST /v1/debug/abilities/a+b%2Fc/points/-5"] = api => api.Cheats.AddAbilityPointsAsync("a b/c", -5),
        ["DELETE /v1/debug/features/GoldRush"] = api => api.Cheats.LockFeatureAsync(GameFeature.GoldRush),
        ["POST /v1/debug/heroes/*"] = api => api.Cheats.UnlockAllHeroesAsync(),
        ["""PUT /v1/debug/time-travel/global {"delta":"01:30:00"}"""] =
            api => api.Cheats.AddGlobalTimeOffsetAsync(TimeSpan.FromMinutes(90)),
        ["""POST /v1/debug/time-travel/player {"newOffset":"-1.00:00:00"}"""] =
            api => api.Cheats.SetPlayerTimeOffsetAsync(TimeSpan.FromDays(-1)),
    };

    public static TheoryData<string> RequestLines => [.. Requests.Keys];

    [Theory]
    [MemberData(nameof(RequestLines))]
    public async Task An_operation_sends_its_verb_path_and_body(string expected)
    {
        // Status 409 makes every operation fail in the same way, so one assertion serves them all
        // and no row needs an answer that fits its result type.
        var backend = new CannedBackend(409);

        await Assert.ThrowsAsync<APIErrorException>(() => Requests[expected](backend.Client));

        // The base address in CannedBackend ends in /dropped/, yet no expected path contains it:
        // the paths start from the root of the host.
        Assert.Equal(expected, backend.Sent);
        // The backend's client is created for version 1.4.2, and the header carries only the first
        // two parts.
        Assert.Equal(["1.4"], backend.Request!.Headers.GetValues("X-Orvel-GSVA"));
    }

    [Fact]
    public async Task A_queue_is_joined_by_its_escaped_id()
    {
        var backend = new CannedBackend(200, """{"matchmakingState":null}""");
        var region = new KestruneRegionClient(new HttpClient(backend) { BaseAddress = new("http://region.test/") });

        await region.JoinMatchmakingAsync("Duels/../x", new("Knight", null));

        // With its slashes escaped, the ".." stays inside one segment and cannot climb the path.
        // The body's member names start with capitals here, unlike those in Requests.
        Assert.Equal("""POST /v1/matchmaking/Duels%2F..%2Fx {"HeroId":"Knight","SkinId":null}""", backend.Sent);
    }

    [Fact]
    public void A_name_change_must_hold_its_member_but_a_setup_patch_need_not()
    {
        var json = ProgressionJsonContext.Default;

        // An absent name is an error, whereas an absent member of the patch reads as null, the
        // same value a caller passes for it in Requests.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("{}", json.ChangeDisplayNameRequest));
        Assert.Equal(new(null, null, null, null), JsonSerializer.Deserialize("{}", json.GameplaySetupPatch));
    }

    /// <summary>
    /// Escaping does not help with these ids, since dots are left as they are and Uri resolves dot
    /// segments: /v1/hero/../buy would become /v1/buy. They have to be refused before a request is
    /// built.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    public async Task An_id_that_would_steer_the_request_is_never_sent(string id)
    {
        var backend = new CannedBackend();
        var api = backend.Client;

        await Assert.ThrowsAsync<ArgumentException>(() => api.Hero.LevelUpHeroAsync(id));
        await Assert.ThrowsAsync<ArgumentException>(() => api.DailyReward.ClaimDailyRewardAsync(id));
        await Assert.ThrowsAsync<ArgumentException>(() => api.BattlePass.GetBattlePassMissionsAsync(id));
        await Assert.ThrowsAsync<ArgumentException>(() => api.Progression.CompleteFtueTutorialAsync(id));
        await Assert.ThrowsAsync<ArgumentException>(() => api.Cheats.LockHeroAsync(id));
        await Assert.ThrowsAsync<ArgumentException>(() => api.Cheats.UnlockHeroAsync("*"));
        await Assert.ThrowsAsync<ArgumentException>(
            () => new KestruneRegionClient(new HttpClient(backend)).JoinMatchmakingAsync(id, new("Knight", null)));
        // One backend serves all the calls above, so a single request from any of them would show
        // here.
        Assert.Null(backend.Sent);
    }
}
