using Kestrune.Server.StaticData;

namespace Kestrune.Server.Tests.StaticData;

/// <summary>What the shipped numbers promise a player.</summary>
public sealed class ShippedDataTests : ServerTest
{
    protected override ServerSettings Settings => base.Settings with { StaticData = StaticDataFiles.BuiltIn };

    [Fact]
    public async Task Ten_lost_matches_each_bring_a_reward_and_unlock_every_feature()
    {
        var lastPlace = Figures(rank: 9) with { HeroCodeName = "SWIFTBLADE" };
        for (var match = 0; match < 10; match++)
        {
            await Play(Report(lastPlace) with
            {
                GameModeXpTableCodeName = "BattleRoyale",
                GameModeTrophyTableCodeName = "BattleRoyale",
            });
            Assert.StartsWith("+", await Items(Api.Progression.ClaimLevelRewardAsync(match)));
        }

        Assert.Equal(Enum.GetValues<GameFeature>(), (await Profile()).Progression.UnlockedFeatures.Order());
    }

    [Fact]
    public async Task The_level_rewards_unlock_every_ability()
    {
        await Api.Cheats.AddExperienceAsync(int.MaxValue);
        for (var i = 0; i < StaticDataFiles.BuiltIn.ReadRevision().PlayerLevelRewards.RewardsByLevel.Length; i++)
            await Api.Progression.ClaimLevelRewardAsync(i);

        Assert.DoesNotContain((await Profile()).Inventory.Abilities.Values, ability => !ability.Unlocked);
    }

    [Fact]
    public async Task There_are_still_missions_in_a_hundred_years()
    {
        await Api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);
        Pass(hours: 100 * 365 * 24);

        var missions = (await Profile()).BattlePass.Values.SelectMany(pass => pass.Missions);

        Assert.Contains(missions, mission => mission.CycleId == "daily" && mission.ExpiresAt.Year >= 2130);
    }
}
