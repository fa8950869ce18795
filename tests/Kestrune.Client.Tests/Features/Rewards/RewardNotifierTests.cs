/*
 * Follows a claim from the backend's answer to the popup when some of the items in it are
 * unusable. RewardNotifier takes the answer and raises onShowRewards, and the UI controller shows
 * the popup some frames later. The test listens to the same event to collect the new game modes.
 */
using System.Collections.Immutable;
using Kestrune.Content.Rewards;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureRewards.Controller;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Client.Tests;

public sealed class RewardNotifierTests : FightTest
{
    // The backend's list of given items may hold a null item, or one without an id: the popup shows the rest, and the
    // game mode among them is still counted as new.
    [Fact]
    public void Items_that_name_nothing_are_left_out_of_the_rewards_shown()
    {
        var (ui, _) = RewardScreens(nameof(RewardNotifierView));
        var notifier = Add(new RewardNotifier(Game));
        Add(new WaitingUIController(Game));
        Add(new RewardNotifierUIController(Game)).PrepareViews();
        List<string> newModes = [];
        notifier.onShowRewards.Subscribe((_, items) => newModes.AddRange(RewardNotifier.GameModesAmong(items)));
        var gems = new ItemResult("currency_gems", 250, RewardType.Currency);
        var mode = new ItemResult(GameModeType.DEATH_MATCH, 1, RewardType.Feature);
        // Four items, of which the null one and the one without an id must be dropped.
        var answer = new NotificationsResponsePayload(new PlayerNotifications(
            ImmutableList.Create(null!, gems, new ItemResult(null!, 5, RewardType.Currency), mode), null));

        // The lambda plays the backend and answers at once, within the call to Claim.
        Assert.True(notifier.Claim((granted, _) => granted(answer)));
        PlayUntil(() => ui.GetHandle<RewardNotifierView>() is { isShown: true });

        var popup = ui.GetHandle<RewardNotifierView>()!.loadedAsset!;
        // 250 are the gems and 1 is the game mode. The amount 5 belonged to the item without an
        // id.
        Assert.Equal([250, 1], popup.data.rewards.Select(reward => reward.amount));
        Assert.Equal([GameModeType.DEATH_MATCH], newModes);
        Assert.Contains(TakeWarnings(), warning => warning.StartsWith("2 of the 4 items"));
        Assert.Empty(TakeErrors());
        // An answer without any notifications gives an empty list, not null or an exception.
        Assert.Empty(RewardNotifier.Granted(new NotificationsResponsePayload(null)));
    }
}
