namespace Kestrune.Core.Model;

/// <summary>
/// Runs a graph of tasks. A task starts in the frame in which its last prerequisite is done, and gets its first update
/// in the next. A failed task holds up only those that need it.
/// </summary>
public class TaskFlow : GameComponent
{
    private readonly List<TaskFlowTask> _tasks = [];
    private bool _isRunning;
    private DateTime _startTime;
    private TaskFlowTicker? _ticker;

    public TaskFlow(Game inGame) : base(inGame)
    {
        lifecycle.onObserve += HandleObserve;
        TaskFlowTask.SetLogFunction(text => log.Low(text));
    }

    public IReadOnlyList<TaskFlowTask> tasks => _tasks;

    public void Start()
    {
        _isRunning = true;
        _startTime = Clock.UtcNow;
    }

    // Indexed loops: a task can end the match, and that replaces the graph in the middle of a pass.
    public void Update()
    {
        if (!_isRunning)
            return;
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i].state == TaskState.Running)
                _tasks[i].Update();
        }

        for (var i = 0; i < _tasks.Count; i++)
        {
            if (_tasks[i].state == TaskState.NotStarted && _tasks[i].DependencyTasksDone())
                StartTask(_tasks[i]);
        }
    }

    public string GetActiveTaskNames() =>
        string.Join(", ", _tasks.Where(task => task.state == TaskState.Running).Select(task => task.name));

    protected T AddTask<T>(T task) where T : TaskFlowTask
    {
        _tasks.Add(task);
        return task;
    }

    /// <summary>Empties the flow for a new graph. It stays running.</summary>
    protected virtual void Reset() => _tasks.Clear();

    private void StartTask(TaskFlowTask task)
    {
        var elapsed = (Clock.UtcNow - _startTime).TotalSeconds;
        task.Start(elapsed);
        log.Low($"TaskFlow: Task {task.name} starting after {elapsed:F2}");
    }

    private void HandleObserve()
    {
        if (_ticker.IsLive())
            return;
        var host = new SceneObject($"{GetType().Name}Ticker");
        _ticker = host.Add<TaskFlowTicker>();
        _ticker.SetTarget(this);
        host.KeepAcrossScenes();
    }
}
