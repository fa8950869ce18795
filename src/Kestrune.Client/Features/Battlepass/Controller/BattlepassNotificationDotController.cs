/*
 * Keeps the notification number equal to the battle pass's claimable count. It recounts when
 * enabled and whenever the user data changes, and stores no count of its own.
 */
using Kestrune.FeatureBattlepass.Model;

namespace Kestrune.FeatureBattlepass.Controller;

/// <summary>Counts the prizes of the battle pass that can be claimed.</summary>
public sealed class BattlepassNotificationDotController : NotificationDotController
{
    private Battlepass _battlepass = null!;

    public BattlepassNotificationDotController()
    {
        lifecycle.AddDependency<Battlepass>(found => _battlepass = found);
        lifecycle.onEnable += Count;
        // Late, so that observers with an earlier order have handled the new data before the count
        // reads it.
        lifecycle.onObserve += () => lifecycle.Observe(
            game.localPlayerData.events.onUserDataChanged, _ => Count(), order: EventExecutionOrder.Late);
    }

    public override string NotificationSuffix => "Battlepass";

    private void Count() => SetCurrentNotificationNumber(_battlepass.claimableCount);
}
