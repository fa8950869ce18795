/*
 * Runs the master's circle node by node, with one state for each stage. GenerateNodesState draws a
 * course, AdvanceToNextNodeState makes the next node current, and DecisionState picks the hang,
 * shrink or move state by its type. That state announces the node when enabled, waits for its end
 * and advances again, which closes the loop. ResumeState enters the loop midway, for a master that
 * takes over. The states share the queue and the current node through MasterCircleOfDeath.
 */
namespace Kestrune.FeatureCircleOfDeath.Model;

internal abstract class CircleOfDeathStateBase : ArenaStateBase<CircleOfDeathStateMachine>
{
    protected CircleOfDeathStateBase(CircleOfDeathStateMachine machine) : base(machine, machine.game, machine.arena)
    {
        lifecycle.onEnable += () => log.Medium($"entering {name}");
        lifecycle.onDisable += () => log.Medium($"exiting {name}");
    }

    protected MasterCircleOfDeath circleOfDeath => machine.masterCircleOfDeath;

    /// <summary>
    /// Fires once, the given seconds after the moment of the call, so it is to be called as the
    /// wait begins.
    /// </summary>
    protected void AdvanceAfter(float seconds) =>
        lifecycle.ObserveTimer(arena.events.onTimer, Advance, currentTime + seconds, repeatCount: 1);

    protected void Advance() => machine.Enter<AdvanceToNextNodeState>();

    /// <summary>For each update of a move: goes on once the master's own circle has arrived.</summary>
    protected void AdvanceOnArrival()
    {
        // The master's own circle learns of a move by RPC like any other peer's, so until that
        // arrives its node type may still be the previous one, and the check on Move keeps that
        // from counting as an arrival. The check on enabled keeps a state that has been left from
        // advancing again.
        if (enabled && circleOfDeath.remoteCircleOfDeath
                is { currentNodeType: CircleOfDeathNodeType.Move, IsApproxNearDestination: true })
            Advance();
    }
}

internal sealed class ReadyState(CircleOfDeathStateMachine machine) : CircleOfDeathStateBase(machine);

internal sealed class GenerateNodesState : CircleOfDeathStateBase
{
    public GenerateNodesState(CircleOfDeathStateMachine machine) : base(machine) => lifecycle.onEnable += Generate;

    private void Generate()
    {
        check(game.isMasterClient);
        // The nodes must be in the queue before Advance, since the next state takes one as soon as
        // it is enabled.
        circleOfDeath.SetNodes(
            CircleOfDeathCourse.Generate(check(circleOfDeath.definition), circleOfDeath.GetRandomSpawnPosition()));
        Advance();
    }
}

internal sealed class AdvanceToNextNodeState : CircleOfDeathStateBase
{
    public AdvanceToNextNodeState(CircleOfDeathStateMachine machine) : base(machine) => lifecycle.onEnable += TakeNode;

    /// <summary>How many of the repeating final steps have begun, which picks the next of them.</summary>
    internal int finalStepsBegun { get; set; }

    private void TakeNode()
    {
        // The drawn course comes first; the repeating steps are used only once its queue is empty.
        var finalSteps = check(circleOfDeath.definition).repeatingFinalSteps;
        if (circleOfDeath.NextNodes.Count > 0)
        {
            circleOfDeath.DequeueNode();
        }
        else if (finalSteps.Length > 0)
        {
            // The remainder makes the steps go round: with 2 steps and 3 begun, 3 % 2 picks the
            // second, and the count becomes 4. The new node starts from the centre of the current
            // one, so a node must have run before.
            circleOfDeath.DirectPushNode(CircleOfDeathCourse.FinalNode(
                finalSteps[finalStepsBegun++ % finalSteps.Length],
                check(circleOfDeath.currentNode).position,
                circleOfDeath.GetRandomSpawnPosition));
        }
        else
        {
            // With no steps to repeat the machine rests here, and the last node's circle stays.
            return;
        }

        // Deciding waits for an update, so even nodes without duration do not all run through in
        // one frame.
        lifecycle.Observe(arena.events.onUpdate, machine.Enter<DecisionState>, oneShot: true);
    }
}

internal sealed class DecisionState : CircleOfDeathStateBase
{
    public DecisionState(CircleOfDeathStateMachine machine) : base(machine) => lifecycle.onEnable += Decide;

    private void Decide()
    {
        switch (circleOfDeath.currentNode?.nodeType)
        {
            case CircleOfDeathNodeType.Hang:
                machine.Enter<HangState>();
                break;
            case CircleOfDeathNodeType.Shrink:
                machine.Enter<ShrinkState>();
                break;
            case CircleOfDeathNodeType.Move:
                machine.Enter<MoveState>();
                break;
            // Also reached when there is no current node, as the type is then null.
            case var other:
                error($"Unknown current node in Circle of death: {other}");
                break;
        }
    }
}

internal sealed class HangState : CircleOfDeathStateBase
{
    public HangState(CircleOfDeathStateMachine machine) : base(machine)
    {
        lifecycle.onObserve += () => AdvanceAfter(circleOfDeath.Current<CircleOfDeathHangArgs>().hangTime);
        // The handler is bound to the master when the state is built, so the machine must already
        // hold its master by then.
        lifecycle.onEnable += circleOfDeath.NotifyStartHanging;
    }
}

internal sealed class ShrinkState : CircleOfDeathStateBase
{
    public ShrinkState(CircleOfDeathStateMachine machine) : base(machine)
    {
        // The master waits out the duration on its own timer, not by watching its circle as a move
        // does.
        lifecycle.onObserve += () => AdvanceAfter(circleOfDeath.Current<CircleOfDeathShrinkArgs>().duration);
        lifecycle.onEnable += circleOfDeath.NotifyStartShrinking;
    }
}

/// <summary>A move has no set duration: it is over when the master's own circle has arrived.</summary>
internal sealed class MoveState : CircleOfDeathStateBase
{
    public MoveState(CircleOfDeathStateMachine machine) : base(machine)
    {
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, AdvanceOnArrival);
        lifecycle.onEnable += circleOfDeath.NotifyStartMoving;
    }
}

/// <summary>
/// Where a master that has left had a node running, which every peer goes on with by itself: this one announces
/// nothing, and waits for that node's end, which is the current node's hang time or a move's arrival.
/// </summary>
internal sealed class ResumeState : CircleOfDeathStateBase
{
    public ResumeState(CircleOfDeathStateMachine machine) : base(machine) => lifecycle.onObserve += () =>
    {
        // A running shrink takes the second branch too, so the current node must be a hang even
        // then, with the time to wait as its hang time.
        if (circleOfDeath.remoteCircleOfDeath.currentNodeType == CircleOfDeathNodeType.Move)
            lifecycle.Observe(arena.events.onUpdate, AdvanceOnArrival);
        else
            AdvanceAfter(circleOfDeath.Current<CircleOfDeathHangArgs>().hangTime);
    };
}
