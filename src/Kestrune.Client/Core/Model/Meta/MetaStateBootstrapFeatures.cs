namespace Kestrune.Core.Model;

/// <summary>Lasts while the start-up scene's deploy controller adds the menu's features.</summary>
public sealed class MetaStateBootstrapFeatures : MetaStateBase, IMetaStateBootstrapFeatures
{
    public MetaStateBootstrapFeatures(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateBootstrapFeatures>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.BootstrappingFeatures);
        LeaveFor<IMetaStateBootstrapLauncher>(MetaStateTrigger.featureBootstrapsDeployed);
    }
}
