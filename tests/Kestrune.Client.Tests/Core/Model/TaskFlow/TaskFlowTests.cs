using System.Runtime.CompilerServices;

namespace Kestrune.Client.Tests;

public sealed class TaskFlowTests : WorldTest
{
    private readonly Game _game = new();
    private readonly Flow _flow;

    public TaskFlowTests() => _flow = _game.components.AddEnabled(new Flow(_game));

    [Fact]
    public void A_chain_moves_one_task_a_frame_even_after_the_flow_was_enabled_twice()
    {
        _flow.Disable();
        _flow.MustEnable();
        var frames = new List<int>();
        void Note() => frames.Add(Clock.Frame);
        var first = _flow.Add(new SimpleSkippableTask(_game, null, Note));
        var skipped = _flow.Add(new SimpleSkippableTask(_game, [first], Note, skipCondition: () => true));
        _flow.Add(new FireAndWaitTask(_game, [skipped], Note, Note, () => 0.11f, "pause"));
        Step();
        _flow.Start();
        Step(6);
        Assert.Equal("FireAndWaitTask_pause", _flow.GetActiveTaskNames());
        Step(10);
        Assert.Equal([3, 5, 12], frames);
    }

    [Fact]
    public void A_failure_holds_up_only_the_tasks_that_need_it()
    {
        var trigger = new Trigger();
        var dependant = _flow.Add(new FireAndForgetTask(_game, [_flow.Add(new Doomed(_game))], null, "next"));
        var apart = _flow.Add(new WaitForTriggerTask(_game, null, trigger, "go"));
        _flow.Start();
        Step(3);
        trigger.Set();
        Step();
        Assert.Contains("TaskFlow: Task Doomed failed with error no luck", Assert.Single(TakeErrors()));
        Assert.Equal((TaskState.NotStarted, TaskState.Done), (dependant.state, apart.state));
    }

    [Fact]
    public void A_finished_graph_lets_go_of_its_tasks_and_what_they_hold()
    {
        var trigger = new Trigger();
        var held = Hold(trigger);
        _flow.Start();
        Step(3);
        Assert.Equal(2, _flow.tasks.Count);
        trigger.Set();
        Step(3);
        Assert.Empty(_flow.tasks);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(held.IsAlive);
    }

    // Out of line, so that nothing on the test's own stack keeps the held object alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Hold(Trigger trigger)
    {
        var arena = new object();
        var wait = _flow.Add(new WaitForTriggerTask(_game, null, trigger, "go"));
        _flow.Add(new FireAndForgetTask(_game, [wait], () => GC.KeepAlive(arena), "use"));
        return new WeakReference(arena);
    }

    private sealed class Flow(Game game) : TaskFlow(game)
    {
        public TaskFlowTask Add(TaskFlowTask task) => AddTask(task);
    }

    private sealed class Doomed(Game game) : TaskFlowTask(game, null)
    {
        protected override void UpdateTask() => SetFailed("no luck");
    }
}
