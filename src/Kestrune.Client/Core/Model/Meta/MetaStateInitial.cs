using static Kestrune.Core.Model.MetaStateTrigger;

namespace Kestrune.Core.Model;

/// <summary>Waits for everything that must be there before the player can sign in.</summary>
public sealed class MetaStateInitial : MetaStateBase, IMetaStateInitial
{
    public MetaStateInitial(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateInitial>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.Initial);
        LeaveFor<IMetaStateLogin>(
            eulaAccepted, onlineAuthInitialized, titleDataLoaded, assetCatalogReady, startupAssetsDownloaded);
        lifecycle.onEnable += HandleEnable;
    }

    private void HandleEnable() => machine.SetTrigger(eulaAccepted);
}
