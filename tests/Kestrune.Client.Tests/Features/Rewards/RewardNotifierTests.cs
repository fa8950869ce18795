using System.Collections.Immutable;
using Kestrune.FeatureRewards.Model;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Client.Tests;

public sealed class RewardNotifierTests : ShellTest
{
    // The backend's list of given items may hold a null item, or one without an id: the rest are still shown.
    [Fact]
    public void Items_that_name_nothing_are_left_out_of_the_rewards_shown()
    {
        var gems = new ItemResult("currency_gems", 250, RewardType.Currency);
        var mode = new ItemResult(GameModeType.DEATH_MATCH, 1, RewardType.Feature);
        var answer = new NotificationsResponsePayload(new PlayerNotifications(
            ImmutableList.Create(null!, gems, new ItemResult(null!, 5, RewardType.Currency), mode), null));

        var shown = RewardNotifier.Granted(answer);

        Assert.Equal([gems, mode], shown);
        Assert.Equal([GameModeType.DEATH_MATCH], RewardNotifier.GameModesAmong(shown));
        Assert.Contains(TakeWarnings(), warning => warning.StartsWith("2 of the 4 items"));
        Assert.Empty(RewardNotifier.Granted(new NotificationsResponsePayload(null)));
    }
}
