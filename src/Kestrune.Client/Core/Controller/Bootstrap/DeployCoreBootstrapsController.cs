namespace Kestrune.Core.Controller;

/// <summary>Adds the definitions that a match needs, when start-up first reaches the core bootstrap state.</summary>
public sealed class DeployCoreBootstrapsController : GameBaseController
{
    public DeployCoreBootstrapsController()
    {
        lifecycle.AddDependency<IMetaStateBootstrapCore>();
        lifecycle.onInitialize += HandleInitialize;
    }

    protected override ComponentContainer GetContainer() => game.metaStateMachine.dependencyStates;

    private void HandleInitialize()
    {
        game.components.AddEnabled(new ArenaDefinitions(game));
        game.components.AddEnabled(new CharacterDefinitions(game));
        game.components.AddEnabled(new AbilityDefinitions(game));
        game.metaStateMachine.SetTrigger(MetaStateTrigger.coreBootstrapsDeployed);
    }
}
