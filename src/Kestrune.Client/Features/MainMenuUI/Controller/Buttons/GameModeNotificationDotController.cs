/*
 * Adds up newly granted game modes in the stored count until Clear sets it to zero.
 */
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Counts the game modes granted since their screen was last opened.</summary>
public sealed class GameModeNotificationDotController : NotificationDotController
{
    private RewardNotifier _rewardNotifier = null!;

    public GameModeNotificationDotController()
    {
        lifecycle.AddDependency<RewardNotifier>(found => _rewardNotifier = found);
        // The new modes are added to the stored number, not put in its place: with 2 unseen, a
        // reward with 1 more makes 3.
        lifecycle.onObserve += () => lifecycle.Observe(
            _rewardNotifier.onShowRewards,
            (_, items) => SetCurrentNotificationNumber(newGameModes + RewardNotifier.GameModesAmong(items).Count()));
    }

    public override string NotificationSuffix => "GameMode";
    public int newGameModes => storedCount;

    public void Clear() => SetCurrentNotificationNumber(0);
}
