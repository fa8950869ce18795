using System.Text;

namespace Kestrune.Server.Tests.Accounts;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_account_is_ready_to_play()
    {
        var profile = await Profile();

        Assert.Matches(@"^Player\d+$", profile.DisplayName);
        Assert.Equal(("BattleRoyale", "Knight"), (profile.GameplaySetup.GameModeId, profile.GameplaySetup.HeroId));
        Assert.Equal("FireBall,,", string.Join(',', profile.GameplaySetup.AbilitiesId));
        Assert.True(profile.Inventory.Heroes["Knight"].Unlocked);
        Assert.Equal(["FireBall", "Shield"], profile.Inventory.Abilities.Keys.Order());
        Assert.Equal(["Spring"], profile.BattlePass.Keys);
        Assert.Equal("low", profile.Ascension["BattleRoyale"].CurrentStateName);
    }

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

    [Fact]
    public async Task A_session_outlives_renewal_idleness_and_a_restart_and_is_never_stored()
    {
        var body = new StringContent("""{"accountAlias":"robin"}""");
        var signIn = await Http.PostAsync("/v1/auth/sign-in/alias", body);
        var cookie = signIn.Headers.GetValues("Set-Cookie").Single().Split(';')[0];
        var secret = (await Api.Authentication.SignUpWithGuestAccountAsync(new())).Secret;
        Stop();
        var stored = Encoding.Latin1.GetString([.. Directory.GetFiles(Folder).SelectMany(File.ReadAllBytes)]);
        Pass(hours: 1000);
        await StartAndSignIn(Settings);

        var old = NewClient();
        old.DefaultRequestHeaders.Add("Cookie", cookie);

        Assert.Equal(PlayerId, (await new APIClient(old).Authentication.GetSelfAsync()).Id);
        Assert.Contains(PlayerId, stored);
        Assert.DoesNotContain(cookie.Split('=')[1], stored);
        Assert.DoesNotContain(secret, stored);
    }

    [Fact]
    public async Task Flags_are_set_and_cleared()
    {
        await Api.ClientStorage.SetFlagAsync(3);
        await Api.ClientStorage.SetFlagAsync(int.MaxValue);

        Assert.Equal([int.MaxValue], (await Api.ClientStorage.ClearFlagAsync(3)).Data.Flags);
    }
}
