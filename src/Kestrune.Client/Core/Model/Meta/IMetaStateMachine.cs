namespace Kestrune.Core.Model;

/// <summary>Whoever sets a trigger as it is enabled must depend on this: the machine is enabled last.</summary>
public interface IMetaStateMachine : IStateMachine
{
    IState? currentState { get; }

    /// <summary>Controllers that run only during certain states register here.</summary>
    ComponentContainer dependencyStates { get; }
}

public interface IMetaStateInitial : IState;

public interface IMetaStateLogin : IState;

public interface IMetaStateFetchLiveData : IState;

public interface IMetaStateBootstrapCore : IState;

public interface IMetaStateBootstrapFeatures : IState;

public interface IMetaStateBootstrapLauncher : IState;

public interface IMetaStateTutorial : IState;

public interface IMetaStateSetName : IState;

public interface IMetaStateMainMenu : IState;
