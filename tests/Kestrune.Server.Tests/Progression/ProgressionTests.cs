/*
 * Checks level rewards, display names, the gameplay setup and completed tutorials through the
 * client API, signed in as one player. Refusals are told apart by status: 400 for malformed input,
 * 404 for an unknown id, 409 for something that exists but is not open to the player. Setups are
 * compared as one line of text, built by Describe.
 */
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Server.Tests.Progression;

public sealed class ProgressionTests : ServerTest
{
    /// <summary>
    /// The first reward opens at 100 experience, so 99 is one short. Afterwards reward 1 exists but
    /// is not reached yet (409), while reward 2 does not exist (404).
    /// </summary>
    [Fact]
    public async Task A_level_reward_needs_its_level_and_brings_its_unlock()
    {
        await Api.Cheats.AddExperienceAsync(99);
        await Refused(409, () => Api.Progression.ClaimLevelRewardAsync(0));
        await Api.Cheats.AddExperienceAsync(1);

        Assert.Equal("+100 currency_silver +1 Duels", await Items(Api.Progression.ClaimLevelRewardAsync(0)));
        Assert.Equal([GameFeature.Duels], (await Profile()).Progression.UnlockedFeatures);
        await Refused(409, () => Api.Progression.ClaimLevelRewardAsync(1));
        await Refused(404, () => Api.Progression.ClaimLevelRewardAsync(2));
    }

    /// <summary>
    /// Spaces at the ends, thirteen characters, a line break and no name at all are each refused.
    /// </summary>
    [Theory]
    [InlineData(" abc ")]
    [InlineData("thirteen_long")]
    [InlineData("two\nlines")]
    [InlineData(null)]
    public Task An_unfit_name_is_refused(string? name) =>
        Refused(400, () => Api.Progression.ChangeDisplayNameAsync(name!));

    [Fact]
    public async Task A_patch_changes_only_what_it_holds_in_the_spelling_of_the_static_data()
    {
        await Api.Cheats.UnlockHeroAsync("Archer");
        await Api.Cheats.UnlockAbilityAsync("Shield");
        await Api.Cheats.UnlockFeatureAsync(GameFeature.Duels);

        await Api.Progression.PatchGameplaySetupAsync(new("duels", "archer", new() { ["ARCHER"] = "Red" }, null));
        // The nulls for mode, hero and skins keep what the first patch set. "shield" stands second
        // in its list and lands in the second of three slots, hence ",Shield,".
        await Api.Progression.PatchGameplaySetupAsync(new(null, null, null, [null, "shield"]));

        Assert.Equal("Duels Archer Red ,Shield,", Describe(await Api.Progression.GetGameplaySetupAsync()));

        await Api.Cheats.LockHeroAsync("Archer");
        await Api.Cheats.LockAbilityAsync("Shield");
        await Api.Cheats.LockFeatureAsync(GameFeature.Duels);

        // Locked choices no longer show: mode and hero fall back to the defaults and the slot is
        // empty. The two spaces enclose the Knight's empty skin.
        Assert.Equal("BattleRoyale Knight  ,,", Describe(await Api.Progression.GetGameplaySetupAsync()));
    }

    [Theory]
    [InlineData("Tutorial")]
    [InlineData("Duels")]
    public async Task A_mode_that_cannot_be_chosen_does_not_cost_the_rest_of_the_patch(string mode) => Assert.Equal(
        "BattleRoyale Knight  ,,FireBall",
        Describe(await Api.Progression.PatchGameplaySetupAsync(new(mode, null, null, [null, null, "FireBall"]))));

    /// <summary>
    /// The last two rows name one ability twice, differing only in case, and a fourth slot where
    /// there are three.
    /// </summary>
    [Theory]
    [InlineData("Chess", "Knight", "FireBall", 404)]
    [InlineData(null, "Archer", "FireBall", 409)]
    [InlineData(null, "Knight", "Shield", 409)]
    [InlineData(null, "Knight", "Ghost", 404)]
    [InlineData(null, "Knight", "FireBall,fireball", 400)]
    [InlineData(null, "Knight", ",,,FireBall", 400)]
    public Task A_bad_patch_changes_nothing(string? mode, string hero, string abilities, int status) => Refused(
        status,
        () => Api.Progression.PatchGameplaySetupAsync(
            new(mode, hero, new() { ["Knight"] = "Red" }, [.. abilities.Split(',')])));

    [Fact]
    public async Task Any_tutorial_id_comes_back_as_it_was_sent()
    {
        // The ids hold mixed case and characters that URLs reserve or must escape, so a slip in
        // encoding would show.
        await Api.Progression.CompleteFtueTutorialAsync("FTUE-Post-01-2");
        await Api.Progression.CompleteMenuTutorialAsync("a b+c/d%é");

        Assert.Equal(["FTUE-Post-01-2"], await Api.Progression.GetCompletedFtueTutorialsAsync());
        Assert.Equal(["a b+c/d%é"], await Api.Progression.GetCompletedMenuTutorials());
    }

    private static string Describe(PrivatePlayerGameplaySetupView setup) =>
        $"{setup.GameModeId} {setup.HeroId} {setup.HeroSkinId} {string.Join(',', setup.AbilitiesId)}";
}
