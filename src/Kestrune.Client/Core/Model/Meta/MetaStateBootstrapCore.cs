namespace Kestrune.Core.Model;

/// <summary>Lasts while the start-up scene's deploy controller adds the core definitions.</summary>
public sealed class MetaStateBootstrapCore : MetaStateBase, IMetaStateBootstrapCore
{
    public MetaStateBootstrapCore(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateBootstrapCore>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.BootstrappingCore);
        LeaveFor<IMetaStateBootstrapFeatures>(MetaStateTrigger.coreBootstrapsDeployed);
    }
}
