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

    private sealed class Flow(Game game) : TaskFlow(game)
    {
        public TaskFlowTask Add(TaskFlowTask task) => AddTask(task);
    }

    private sealed class Doomed(Game game) : TaskFlowTask(game, null)
    {
        protected override void UpdateTask() => SetFailed("no luck");
    }
}
