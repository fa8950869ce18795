/*
 * Runs the debug operations through the typed client and checks what the server then reports. Each
 * test starts with an account already signed in by the base class, which also supplies the calls
 * that play a match, read the profile and expect a refusal. A second client with a guest account
 * shows what other players see.
 */
using Cobbleset.Client;

namespace Kestrune.Server.Tests.Cheats;

public sealed class CheatTests : ServerTest
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public async Task Offsets_add_up_for_the_caller_and_only_the_global_one_reaches_others()
    {
        var other = new APIClient(NewClient());
        await other.Authentication.SignUpWithGuestAccountAsync(new());

        await Api.Cheats.SetGlobalTimeOffsetAsync(Hour);
        await Api.Cheats.AddGlobalTimeOffsetAsync(2 * Hour);
        // Set replaces and add sums: the global offset becomes 1 + 2 = 3 hours, while the 9 hours
        // are gone once -1 is set, which leaves 3 - 1 = 2 hours in effect.
        await Api.Cheats.AddPlayerTimeOffsetAsync(9 * Hour);
        await Api.Cheats.SetPlayerTimeOffsetAsync(-Hour);
        var own = await Api.Cheats.GetTimeOffsetsAsync();

        Assert.Equal((3 * Hour, -Hour, 2 * Hour), (own.GlobalOffset, own.PlayerOffset, own.EffectiveOffset));
        Assert.Equal(Start + 2 * Hour, own.EffectiveTime);
        Assert.Equal(Start + 3 * Hour, (await other.Cheats.GetTimeOffsetsAsync()).EffectiveTime);

        await Api.Cheats.ResetGlobalTimeOffsetAsync();
        await Api.Cheats.ResetPlayerTimeOffsetAsync();

        Assert.Equal(Start, (await Api.Cheats.GetTimeOffsetsAsync()).EffectiveTime);
    }

    [Fact]
    public async Task Counters_stay_within_their_range_and_can_be_reset()
    {
        await Play(Figures());
        // The match has already paid some experience, so this sum would overflow an int if it did
        // not stop at the top. The tokens stop at zero in the same way.
        await Api.Cheats.AddExperienceAsync(int.MaxValue);
        await Api.Cheats.AddHeroTokensAsync(-5);
        await Api.Cheats.UnlockAllAbilitiesAsync();
        await Api.Cheats.ResetTrophiesAsync();
        await Api.Cheats.ResetPlayerStats();
        var profile = await Profile();

        Assert.Equal((int.MaxValue, 0), (profile.Progression.AccumulatedExperience, profile.Inventory.HeroTokens));
        Assert.Equal((0, 0), (profile.TrophyRoad.Trophies, profile.Stats.TotalGamesPlayer));
        Assert.All(profile.Inventory.Abilities.Values, ability => Assert.True(ability.Unlocked));
        await Refused(409, () => Api.Cheats.LockHeroAsync("Knight"));
    }

    [Fact]
    public async Task A_deleted_account_takes_its_sessions_and_identity_with_it()
    {
        await Api.Cheats.DeleteAccountAsync();

        Assert.Equal(401, (await Assert.ThrowsAsync<APIErrorException>(Profile)).Problem?.Status);
        // Signing in with the same alias makes a new account, so the id must differ.
        Assert.NotEqual(
            PlayerId, (await Api.Authentication.SignInWithUnsafeAccountAliasAsync(new("robin", true))).Profile.Id);
    }
}
