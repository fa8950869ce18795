/*
 * Checks how behaviour trees start, interrupt and end their nodes by comparing a written trace
 * with the one expected. Run places a runner in the scene, Job makes actions that write "+name" on
 * starting and "-name" on ending into the shared _trace, and Flag is a condition whose answer a
 * test sets by hand. Tick moves the tree system and returns what was traced since the call before,
 * emptying the list. A test therefore sets its answers first, ticks, and compares at once.
 */
using System.Collections;
using Kestrune.Engine.BehaviourTrees;
using static Kestrune.Engine.BehaviourTrees.NodeStatus;

namespace Kestrune.Engine.Tests.BehaviourTrees;

public sealed class TreeRunnerTests : WorldTest
{
    private readonly List<string> _trace = [];
    private readonly Flag _enemy = new();

    /// <summary>
    /// The trees then wait for Tick, so frames that the world plays cannot add to the trace
    /// unasked.
    /// </summary>
    public TreeRunnerTests() => TreeSystem.Current.IsManual = true;

    [Theory]
    [InlineData(Aborts.None, "", "")]
    [InlineData(Aborts.Self, "", "")]
    [InlineData(Aborts.LowerPriority, "-wander +fight", "")]
    [InlineData(Aborts.Both, "-wander +fight", "-fight +wander")]
    public void Aborts_decide_what_a_changed_condition_interrupts(Aborts aborts, string onSight, string onLoss)
    {
        // Fight stands before wander and so has the higher priority. LowerPriority lets its
        // condition break into wander; Self lets the loss of the condition end fight. Both does
        // the two, hence "-wander +fight" and then "-fight +wander".
        Run(new Selector(new Sequence(aborts, _enemy, Job("fight")), Job("wander")));
        Assert.Equal("+wander", Tick());

        _enemy.Answer = Success;
        Assert.Equal(onSight, Tick());
        _enemy.Answer = Failure;
        Assert.Equal(onLoss, Tick());
    }

    [Fact]
    public void A_branch_whose_action_failed_interrupts_only_when_its_condition_comes_true_anew()
    {
        _enemy.Answer = Success;
        Run(new Selector(new Sequence(Aborts.Both, _enemy, Job("fight", Failure)), Job("wander")));
        // Three ticks with the condition still true start fight just once: its failure must not
        // let the same answer interrupt wander again. The answer has to turn to Failure and back
        // first.
        Assert.Equal("+fight -fight +wander", Tick(3));

        _enemy.Answer = Failure;
        Assert.Equal("", Tick());
        _enemy.Answer = Success;
        Assert.Equal("-wander +fight -fight +wander", Tick(3));
    }

    [Fact]
    public void Conditions_are_watched_through_inverters_and_inner_selectors()
    {
        var danger = new Flag();
        // With neither flag up the selector fails, the inverter turns that into success and rest
        // may run. One flag raised flips the result through both layers.
        Run(new Sequence(Aborts.Self, new Inverter(new Selector(danger, _enemy)), Job("rest")));
        Assert.Equal("+rest", Tick(2));
        // A tick in which nothing changes must not allocate, since it would do so on every frame.
        Assert.Equal(0, GarbageOf(TreeSystem.Current.Tick));

        _enemy.Answer = Success;
        Assert.Equal("-rest", Tick());
    }

    [Fact]
    public void A_repeated_child_runs_once_a_tick_until_a_failure_beside_it_ends_both()
    {
        var walk = Job("walk");
        Run(new Together(new Repeater(Job("cast", Success)), walk, Job("aim")));
        Assert.Equal("+cast -cast +walk +aim +cast -cast", Tick(2));

        walk.Result = Failure;
        // Children run in order, so cast still has its turn before walk fails; aim is then ended
        // without having failed itself.
        Assert.Equal("+cast -cast -walk -aim", Tick());
    }

    [Fact]
    public void A_runner_moves_only_by_hand_and_stopping_it_ends_nodes_routines_and_subscriptions()
    {
        var job = Job("job");
        var runner = Run(new Sequence(job));
        // Frames of the world pass here, yet no node starts, because the system is manual.
        Step(3);
        Assert.Empty(_trace);

        Tick(2);
        runner.Send("Poke");
        Assert.Equal([typeof(Sequence), typeof(Work)], runner.ActiveNodes.Select(node => node.GetType()));
        job.During = runner.Stop;
        Assert.Equal("poked -job", Tick(2));
        runner.Send("Poke");
        // The job lived through three ticks, the last being the one that stopped it, so its
        // routine took three steps. The second Poke finds no subscriber and leaves the trace
        // empty.
        Assert.Equal(("", 3), (Tick(), job.RoutineSteps));

        job.During = null;
        runner.Start();
        // Starting again begins a new routine, but RoutineSteps belongs to the node and counts on
        // from 3 to 4.
        Assert.Equal(("+job", 4), (Tick(), job.RoutineSteps));
    }

    [Fact]
    public void A_tree_that_throws_is_aborted_without_holding_up_the_others()
    {
        var broken = Job("broken");
        var runner = Run(broken);
        // The variable was not set, so reading it throws in the middle of the update.
        broken.During = () => runner.GetVariable<int>("missing");
        Run(Job("sound"));

        Assert.Equal("+broken -broken +sound", Tick());
        Assert.Contains("missing", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Setting_a_variable_again_reaches_those_who_hold_it()
    {
        var runner = new TreeRunner();
        runner.SetVariable<int>("count", 1);
        // This is the holder and not the number, so the second set must write into the same holder
        // for 2 to show.
        var held = runner.GetVariable<int>("count");
        runner.SetVariable<int>("count", 2);
        Assert.Equal(2, held.Value);
    }

    private static TreeRunner Run(TreeNode root) =>
        new SceneObject().Place().Add(new TreeRunner { Tree = new BehaviourTree("Test", () => root) });

    private Work Job(string name, NodeStatus result = Running) => new(name, _trace) { Result = result };

    private string Tick(int times = 1)
    {
        for (var i = 0; i < times; i++)
            TreeSystem.Current.Tick();
        var trace = string.Join(' ', _trace);
        _trace.Clear();
        return trace;
    }

    private sealed class Flag : ConditionNode
    {
        public NodeStatus Answer { get; set; }

        protected override NodeStatus OnUpdate() => Answer;
    }

    private sealed class Work(string name, List<string> trace) : ActionNode
    {
        public NodeStatus Result { get; set; }
        public Action? During { get; set; }
        /// <summary>
        /// Not reset in OnStart, so a test can tell a routine that went on from one that stopped.
        /// </summary>
        public int RoutineSteps { get; private set; }

        protected override void OnStart()
        {
            trace.Add($"+{name}");
            Runner.Subscribe("Poke", Poked);
            StartRoutine(Count());
        }

        protected override NodeStatus OnUpdate()
        {
            // Comes before the result is returned, so a test can stop the runner or throw while
            // the node is updating.
            During?.Invoke();
            return Result;
        }

        protected override void OnEnd()
        {
            trace.Add($"-{name}");
            Runner.Unsubscribe("Poke", Poked);
        }

        private void Poked() => trace.Add("poked");

        private IEnumerator Count()
        {
            // Has no end of its own; it stops when the node that started it ends.
            while (true)
            {
                RoutineSteps++;
                yield return null;
            }
        }
    }
}
