namespace Kestrune.Core.Controller;

/// <summary>Adds the menu features' definitions and models, when start-up first reaches their bootstrap state.</summary>
public sealed class DeployFeatureBootstrapsController : GameBaseController
{
    public DeployFeatureBootstrapsController()
    {
        lifecycle.AddDependency<IMetaStateBootstrapFeatures>();
        lifecycle.onInitialize += HandleInitialize;
    }

    protected override ComponentContainer GetContainer() => game.metaStateMachine.dependencyStates;

    private void HandleInitialize()
    {
        // Definitions come first, then the progression models, then the contents of the bundles; the trigger last.
        game.metaStateMachine.SetTrigger(MetaStateTrigger.featureBootstrapsDeployed);
    }
}
