namespace Kestrune.Client.Tests;

public sealed class LoginServiceTests : WorldTest
{
    [Theory]
    [InlineData("shared", null, "shared")]
    [InlineData("shared", "mine", "mine")]
    [InlineData("shared", "first;second", "first")]
    public void The_id_of_this_installation_wins_over_the_shared_one(string shared, string? own, string restored)
    {
        World.Preferences.Set("localUserLoginID", shared);
        if (own is not null)
            World.Preferences.Set(LoginServiceBase.GetLocalUserKey(), own);
        var login = new LoginServiceBase();
        login.InitializeOnStandalone();
        Assert.Equal(restored, login.localUserLoginID);
        // The shared id is another installation's: this one has none to sign in with again until it signs in itself.
        Assert.Equal(own is not null, LoginServiceBase.HasOwnStoredId);

        login.SetLocalUserLoginInfo("typed");
        login.SaveOnStandalone();
        login.InitializeOnStandalone();
        Assert.Equal("typed", login.localUserLoginID);
        Assert.True(LoginServiceBase.HasOwnStoredId);
    }
}
