/*
 * Keeps start-up here until the title data, user data, economy catalog and inventory triggers are
 * all set. Enabling the state adds the LocalPlayerData component; a trigger set in an earlier
 * state already counts.
 */
using static Kestrune.Core.Model.MetaStateTrigger;

namespace Kestrune.Core.Model;

/// <summary>Waits for the signed-in player's data.</summary>
public sealed class MetaStateFetchLiveData : MetaStateBase, IMetaStateFetchLiveData
{
    public MetaStateFetchLiveData(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateFetchLiveData>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.FetchingLiveData);
        LeaveFor<IMetaStateBootstrapCore>(
            titleDataLoaded, userDataLoaded, economyCatalogLoaded, economyInventoryLoaded);
        lifecycle.onEnable += () => game.components.Add(new LocalPlayerData(game)).MustEnable();
    }
}
