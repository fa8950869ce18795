namespace Kestrune.Core.Model;

public abstract class MetaStateBase : GameStateBase<MetaStateMachine>
{
    private MetaStateTrigger[] _awaited = [];

    // What a state waits for may have happened before it was entered.
    protected MetaStateBase(MetaStateMachine machine, Game game) : base(machine, game) =>
        lifecycle.onEnable += ProcessTransitions;

    /// <summary>The triggers that still keep the application in this state.</summary>
    public IEnumerable<MetaStateTrigger> missingTriggers => _awaited.Where(trigger => !machine.IsSet(trigger));

    protected AppLoadingManager loading => game.components.Get<AppLoadingManager>(mustBeEnable: false)!;

    /// <summary>For a constructor: moves the loading bar to the step when the state is first entered.</summary>
    protected void ReportOnFirstEntry(AppLoadingManager.AppLoadingStep step) =>
        lifecycle.onInitialize += () => loading.ReportReachedLoadingStep(step);

    /// <summary>For a constructor: goes on to the next state once all the triggers are set.</summary>
    protected void LeaveFor<TNext>(params MetaStateTrigger[] triggers) where TNext : class, IState
    {
        _awaited = triggers;
        AllowTransitionTo<TNext>();
        lifecycle.onInitialize += () => AddTransition<TNext>(() => !missingTriggers.Any());
    }
}
