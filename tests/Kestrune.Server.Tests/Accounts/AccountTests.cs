/*
 * Checks accounts over HTTP: what a new one holds, how identities open it, and that a session is
 * needed to reach it. ServerTest supplies the server, a signed-in player and the helpers that pass
 * time or expect a refusal, while NewClient gives a client without a session. Some tests go
 * through the typed API client; those about the JSON, cookies or status codes use plain HTTP,
 * because the typed results would hide these. The session test also stops the server to read its
 * stored files and starts it again.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Accounts;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_account_is_ready_to_play()
    {
        var profile = await Profile();

        Assert.Matches(@"^Player\d+$", profile.DisplayName);
        Assert.Equal(("BattleRoyale", "Knight"), (profile.GameplaySetup.GameModeId, profile.GameplaySetup.HeroId));
        // Three ability slots, of which only the first is filled: Join writes an empty one as
        // nothing. Shield is owned but not equipped.
        Assert.Equal("FireBall,,", string.Join(',', profile.GameplaySetup.AbilitiesId));
        Assert.True(profile.Inventory.Heroes["Knight"].Unlocked);
        Assert.Equal(["FireBall", "Shield"], profile.Inventory.Abilities.Keys.Order());
        Assert.Equal(["Spring"], profile.BattlePass.Keys);
        Assert.Equal("low", profile.Ascension["BattleRoyale"].CurrentStateName);
    }

    /// <summary>
    /// Walks the raw JSON after a match has been played and collects the path of each null and the
    /// text of each date. Nulls are allowed only for a skin, an ability slot or a mission's hero.
    /// </summary>
    [Fact]
    public async Task The_profile_is_sent_whole_with_no_null_but_where_nothing_was_chosen()
    {
        await Play(Figures());
        var profile = JsonNode.Parse(await Http.GetStringAsync("/v1/auth/self"))!.AsObject();
        var nulls = new List<string>();
        var dates = new List<string>();
        Walk(profile);

        // Compared as one string, so the order of the members counts too, and a new member has to
        // be added here.
        Assert.Equal(
            "id displayName ascension battlePass clientStorage dailyRewards gameplaySetup inventory progression " +
            "trophyRoad stats tutorials",
            string.Join(' ', profile.Select(member => member.Key)));
        Assert.All(nulls, path => Assert.Matches(
            @"^\$\.(gameplaySetup\.(heroSkinId|abilitiesId\[\d\])|battlePass\.\w+\.missions\[\d+\]\.heroId)$", path));
        // Assert.All passes on an empty list, so this makes sure that the walk found dates at all.
        Assert.NotEmpty(dates);
        Assert.All(dates, date => Assert.EndsWith("+00:00", date));

        void Walk(JsonNode? node)
        {
            switch (node)
            {
                case null:
                    nulls.Add("(root)");
                    break;
                case JsonObject members:
                    foreach (var (key, value) in members)
                    {
                        // A null member has no node to ask for its path, so the parent builds it
                        // from its own path and the key.
                        if (value is null)
                            nulls.Add($"{members.GetPath()}.{key}");
                        else
                            Walk(value);
                    }

                    break;
                case JsonArray elements:
                    for (var i = 0; i < elements.Count; i++)
                    {
                        if (elements[i] is null)
                            nulls.Add($"{elements.GetPath()}[{i}]");
                        else
                            Walk(elements[i]);
                    }

                    break;
                // A date is known by its shape: yyyy-MM-dd takes places 0 to 9, so the T before
                // the time stands at place 10. Another text with a T there would be taken for a
                // date as well.
                case JsonValue value when value.TryGetValue(out string? text) && text.Length > 10 && text[10] == 'T':
                    dates.Add(text);
                    break;
            }
        }
    }

    /// <summary>
    /// The flag in a device sign-in decides whether an unknown account is created: false is refused
    /// with 401, true creates it. The name "robin" opens different accounts for Android and Apple,
    /// so the kind of identity is part of the key. A guest gets a secret on signing up and comes
    /// back with it.
    /// </summary>
    [Fact]
    public async Task Each_identity_opens_its_own_account_and_is_created_only_on_request()
    {
        var auth = new APIClient(NewClient()).Authentication;
        await Refused(401, () => auth.SignInWithAndroidDeviceAccountAsync(new("robin", false)));
        await Refused(401, () => auth.SignInWithGuestAccountAsync(new("guess")));

        var android = (await auth.SignInWithAndroidDeviceAccountAsync(new("robin", true))).Profile.Id;
        var apple = (await auth.SignInWithAppleDeviceAccountAsync(new("robin", true))).Profile.Id;
        var guest = await auth.SignUpWithGuestAccountAsync(new());

        Assert.Distinct([PlayerId, android, apple, guest.Profile.Id]);
        Assert.Equal(apple, (await auth.SignInWithAppleDeviceAccountAsync(new("robin", false))).Profile.Id);
        Assert.Equal(guest.Profile.Id, (await auth.SignInWithGuestAccountAsync(new(guest.Secret))).Profile.Id);
    }

    /// <summary>
    /// The first case sends no cookie at all, the second one that the server never gave out; both
    /// must end in 401.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("kestrune_session=forged")]
    public async Task Nothing_of_a_player_is_served_without_a_session(string? cookie)
    {
        var http = NewClient();
        if (cookie is not null)
            http.DefaultRequestHeaders.Add("Cookie", cookie);
        var stranger = new APIClient(http);

        await Refused(401, () => stranger.Authentication.GetSelfAsync());
        await Refused(401, () => stranger.Match.EndMatchAsync(Report(Figures())));
        await Refused(401, () => stranger.Cheats.AddGlobalTimeOffsetAsync(TimeSpan.FromDays(1)));
    }

    /// <summary>Every operation on a player's account, with ids that exist, so that only the session is missing.</summary>
    public static TheoryData<string> PlayerOperations => new(
        "GET /v1/auth/self",
        "POST /v1/ability/FireBall/level-up",
        "POST /v1/hero/Archer/buy",
        "POST /v1/hero/Knight/level-up",
        "POST /v1/hero/Archer/unlock",
        "POST /v1/battlepass/Spring/buy-premium",
        "POST /v1/battlepass/Spring/tier/1/skip",
        "POST /v1/battlepass/Spring/tier/0/claim/free",
        "GET /v1/battlepass/Spring/missions",
        "PUT /v1/client-storage/flags/1",
        "DELETE /v1/client-storage/flags/1",
        "POST /v1/daily-reward/First/claim",
        "POST /v1/match/end",
        "PUT /v1/self/identity/name",
        "GET /v1/gameplay/setup",
        "PUT /v1/gameplay/setup",
        "POST /v1/progression/reward/0/claim",
        "GET /v1/progression/tutorials/ftue",
        "POST /v1/progression/tutorials/ftue/Arena",
        "GET /v1/progression/tutorials/menu",
        "POST /v1/progression/tutorials/menu/intro",
        "POST /v1/trophy/road/milestone/0/claim",
        "POST /v1/debug/abilities/Shield/points/5",
        "POST /v1/debug/abilities/Shield",
        "DELETE /v1/debug/abilities/FireBall",
        "POST /v1/debug/abilities/*",
        "DELETE /v1/debug/account",
        "POST /v1/debug/battlepass/Spring/5",
        "POST /v1/debug/battlepass/Spring/premium",
        "POST /v1/debug/bundles/silver/1",
        "POST /v1/debug/experience/5",
        "POST /v1/debug/experience-booster/5",
        "POST /v1/debug/features/Duels",
        "DELETE /v1/debug/features/Duels",
        "POST /v1/debug/heroes/Knight/points/5",
        "POST /v1/debug/heroes/tokens/5",
        "POST /v1/debug/heroes/Archer",
        "DELETE /v1/debug/heroes/Archer",
        "POST /v1/debug/heroes/*",
        "DELETE /v1/debug/progression/stats",
        "GET /v1/debug/time-travel",
        "PUT /v1/debug/time-travel/global",
        "POST /v1/debug/time-travel/global",
        "DELETE /v1/debug/time-travel/global",
        "PUT /v1/debug/time-travel/player",
        "POST /v1/debug/time-travel/player",
        "DELETE /v1/debug/time-travel/player",
        "POST /v1/debug/trophies/5",
        "DELETE /v1/debug/trophies");

    [Theory]
    [MemberData(nameof(PlayerOperations))]
    public async Task Every_operation_of_a_player_is_served_only_with_a_session(string operation)
    {
        // The requests carry no body, even where the operation takes one, so a 401 shows that the
        // session is checked before the input. The answer's JSON must repeat the status.
        var (verb, path) = (operation.Split(' ')[0], operation.Split(' ')[1]);

        var response = await NewClient().SendAsync(new HttpRequestMessage(new HttpMethod(verb), path));

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        Assert.Equal(401, (int?)JsonNode.Parse(await response.Content.ReadAsStringAsync())!["status"]);
    }

    /// <summary>
    /// The old cookie must work after a second sign-in, 1000 hours and a restart. The files are
    /// read while the server is stopped.
    /// </summary>
    [Fact]
    public async Task A_session_outlives_renewal_idleness_and_a_restart_and_is_never_stored()
    {
        var body = new StringContent("""{"accountAlias":"robin"}""");
        var signIn = await Http.PostAsync("/v1/auth/sign-in/alias", body);
        // Keeps only the name=value part, as the attributes after the first semicolon are not sent
        // back.
        var cookie = signIn.Headers.GetValues("Set-Cookie").Single().Split(';')[0];
        var secret = (await Api.Authentication.SignUpWithGuestAccountAsync(new())).Secret;
        Stop();
        // Latin-1 turns each byte into one character, so plain text can be searched for in files
        // of any format.
        var stored = Encoding.Latin1.GetString([.. Directory.GetFiles(Folder).SelectMany(File.ReadAllBytes)]);
        Pass(hours: 1000);
        await StartAndSignIn(Settings);

        var old = NewClient();
        old.DefaultRequestHeaders.Add("Cookie", cookie);

        Assert.Equal(PlayerId, (await new APIClient(old).Authentication.GetSelfAsync()).Id);
        // Finding the player's id proves that the search can find stored text; without it the two
        // checks below could pass for the wrong reason.
        Assert.Contains(PlayerId, stored);
        Assert.DoesNotContain(cookie.Split('=')[1], stored);
        Assert.DoesNotContain(secret, stored);
    }

    [Fact]
    public async Task Flags_are_set_and_cleared()
    {
        await Api.ClientStorage.SetFlagAsync(3);
        // The largest int checks that a flag's number has no lower ceiling; clearing 3 must leave
        // it alone.
        await Api.ClientStorage.SetFlagAsync(int.MaxValue);

        Assert.Equal([int.MaxValue], (await Api.ClientStorage.ClearFlagAsync(3)).Data.Flags);
    }
}
