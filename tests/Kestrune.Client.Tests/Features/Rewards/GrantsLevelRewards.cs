/*
 * Plays the backend for tests that claim level rewards, by catching the calls to an interface
 * through DispatchProxy. Only ClaimLevelReward does anything, and any other call returns null. The
 * class must stay unsealed, because DispatchProxy.Create derives its proxy from it.
 */
using System.Reflection;
using Kestrune.FeatureRewards.Model;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Client.Tests;

/// <summary>A backend whose every level reward opens one feature, answering a claim with its profile.</summary>
public class GrantsLevelRewards : DispatchProxy
{
    /// <summary>
    /// Must be set after the proxy is created and before the first claim, which reads the
    /// progression from it.
    /// </summary>
    public LocalPlayerData data = null!;
    public string opens = $"{GameFeature.TrophyRoad}";

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod?.Name != nameof(IClientEventProvider.ClaimLevelReward))
            return null;
        var index = (int)args![0]!;
        var claimed = data.stats.progression;
        // The profile changes before the callback runs, so whoever handles the answer already
        // finds the feature unlocked and the index among the claimed rewards.
        data.events.onUserDataChanged.Invoke(new PartialUserDataUpdate
        {
            featureProgression = [new(opens, 0, 0, isUnlocked: true)],
            levelProgression = claimed with { claimedRewards = [.. claimed.claimedRewards, index] },
        });
        var granted = new PlayerNotifications([new ItemResult(opens, 1, RewardType.Feature)], null);
        ((Action<NotificationsResponsePayload>)args[1]!).Invoke(new NotificationsResponsePayload(granted));
        return null;
    }
}
