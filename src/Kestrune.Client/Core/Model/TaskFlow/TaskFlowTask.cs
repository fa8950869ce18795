namespace Kestrune.Core.Model;

/// <summary>
/// One step of a <see cref="TaskFlow"/>, updated every frame until it declares itself done or failed.
/// </summary>
public abstract class TaskFlowTask(Game game, List<TaskFlowTask>? prerequisites, string taskName = "")
{
    private static Action<string>? _logFunction;

    protected readonly Game _game = game;

    private bool _firstUpdateDone;
    private DateTime _startTime;
    private DateTime _endTime;

    public TaskState state { get; private set; }
    public string? error { get; private set; }
    public List<TaskFlowTask>? prerequisites { get; } = prerequisites;

    /// <summary>How many seconds the flow had run when this task started.</summary>
    public double elapsedTimeAtStart { get; private set; }

    public double elapsedTime => ((state == TaskState.Done ? _endTime : Clock.UtcNow) - _startTime).TotalSeconds;

    public virtual string name => string.IsNullOrEmpty(taskName) ? GetType().Name : taskName;
    public virtual float progress => state == TaskState.Done ? 1 : 0;

    protected Arena arena => field ??= _game.components.Get<Arena>();

    /// <summary>All tasks share one log: that of the flow made last.</summary>
    public static void SetLogFunction(Action<string>? logFunction) => _logFunction = logFunction;

    public bool DependencyTasksDone() => prerequisites?.TrueForAll(static task => task.state == TaskState.Done) ?? true;

    public void Start(double elapsedTimeAtStart)
    {
        if (state != TaskState.NotStarted)
            Asserts.error("Called Start() on task that is already started");
        state = TaskState.Running;
        _startTime = Clock.UtcNow;
        this.elapsedTimeAtStart = elapsedTimeAtStart;
    }

    public void Update()
    {
        if (!_firstUpdateDone && !HasEnded())
        {
            _firstUpdateDone = true;
            StartTask();
        }

        if (!HasEnded())
            UpdateTask();
    }

    /// <summary>Runs once, at the head of the first update.</summary>
    protected virtual void StartTask() { }

    protected abstract void UpdateTask();

    protected static void Log(string text) => _logFunction?.Invoke(text);

    protected void SetDone()
    {
        state = TaskState.Done;
        _endTime = Clock.UtcNow;
        _logFunction?.Invoke($"TaskFlow: Task {name} done in {elapsedTime:F2}");
    }

    /// <summary>Marks the task failed and throws, so nothing after the call runs.</summary>
    protected void SetFailed(string errorMessage)
    {
        error = errorMessage;
        state = TaskState.Failed;
        Asserts.error($"TaskFlow: Task {name} failed with error {errorMessage}");
    }

    private bool HasEnded() => state is TaskState.Done or TaskState.Failed;
}
