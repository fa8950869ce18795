namespace Kestrune.FeatureCircleOfDeath.Model;

/// <summary>Walks the master's circle through its nodes. It rests until it is released.</summary>
public sealed class CircleOfDeathStateMachine : ArenaStateMachineBase
{
    public CircleOfDeathStateMachine(MasterCircleOfDeath master) : base(
        master.game, master.arena, master.arena.components)
    {
        masterCircleOfDeath = master;
        lifecycle.onInitialize += Enter<ReadyState>;
    }

    public MasterCircleOfDeath masterCircleOfDeath { get; }

    /// <summary>Draws a new course and starts on it, from whatever state.</summary>
    public void Release() => Enter<GenerateNodesState>();

    /// <summary>
    /// Waits for the end of the node that another master began, and goes on from there: the repeating final steps go
    /// on from the one after the <paramref name="finalStepsBegun"/> that began before.
    /// </summary>
    public void Resume(int finalStepsBegun)
    {
        check(states.GetOptional<AdvanceToNextNodeState>()).finalStepsBegun = finalStepsBegun;
        Enter<ResumeState>();
    }

    internal void Enter<T>() where T : CircleOfDeathStateBase => DirectTransition(check(states.GetOptional<T>()));

    protected override void CreateTriggers()
    {
        // Every change of state is direct.
    }

    protected override void CreateAllStates()
    {
        states.Add(new ReadyState(this));
        states.Add(new GenerateNodesState(this));
        states.Add(new AdvanceToNextNodeState(this));
        states.Add(new DecisionState(this));
        states.Add(new HangState(this));
        states.Add(new ShrinkState(this));
        states.Add(new MoveState(this));
        states.Add(new ResumeState(this));
    }
}
