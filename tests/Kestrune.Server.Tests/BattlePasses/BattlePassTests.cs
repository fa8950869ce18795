/*
 * Plays through the "Spring" battle pass: claiming tiers on the free and premium tracks, buying
 * premium and skipping a tier. Claim and Skip send the request and return the change of items as
 * text, such as "+30 Spring -10 currency_gems". A refusal is 409 when the state forbids it and 404
 * when there is no such tier.
 */
using Kestrune.Orvel.BattlePass.API.Client;

namespace Kestrune.Server.Tests.BattlePasses;

public sealed class BattlePassTests : ServerTest
{
    [Fact]
    public async Task Tiers_are_claimed_once_reached_and_bonus_tiers_follow_them()
    {
        await Refused(409, () => Claim(0));
        await Api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);

        Assert.Equal("+11 currency_silver", await Claim(0));
        await Refused(409, () => Claim(0));
        await Refused(409, () => Claim(1));
        await Refused(404, () => Claim(-1));

        await Api.Cheats.AddBattlePassPointsAsync("Spring", 449);

        Assert.Equal("+1 hero_tokens", await Claim(2));
        await Refused(409, () => Claim(3));
        // Even this number gives 409 and not 404, as bonus tiers have no last one: it is merely
        // not reached.
        await Refused(409, () => Claim(int.MaxValue));

        // Tier 1 was reached, since tier 2 could be claimed, so it is the time passed that refuses
        // it.
        Pass(hours: 100 * 24);
        await Refused(409, () => Claim(1));
    }

    [Fact]
    public async Task Premium_and_a_skip_are_each_paid_for_once()
    {
        await Api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);
        await Api.Cheats.GiveBundleAsync("gems", 500);
        await Api.Cheats.AddBattlePassPointsAsync("Spring", 20);
        await Refused(409, () => Claim(0, BattlePassTrack.premium));
        // With 20 points tier 1 is the next one, and only that can be skipped.
        await Refused(409, () => Skip(2));

        Assert.Equal("+1 Spring -100 currency_gems", await Items(Api.BattlePass.BuyBattlePassPremiumAsync("spring")));
        Assert.Equal("+30 Spring -10 currency_gems", await Skip(1));
        await Refused(409, () => Api.BattlePass.BuyBattlePassPremiumAsync("Spring"));
        await Refused(409, () => Skip(1));

        Pass(hours: 24);
        Assert.Equal("+2 currency_gems", await Claim(1, BattlePassTrack.premium));
    }

    private Task<string> Skip(int tier) => Items(Api.BattlePass.BuyBattlePassTierSkipAsync("Spring", tier));

    private Task<string> Claim(int tier, BattlePassTrack track = BattlePassTrack.free) =>
        Items(Api.BattlePass.ClaimBattlePassTierRewardAsync("Spring", tier, track));
}
