namespace Kestrune.FeatureCircleOfDeath.Model;

public sealed class MasterCircleOfDeathEvents : Events
{
    public Event<CircleOfDeathHangArgs> onStartHanging = new("MasterCircleOfDeathEvents.onStartHanging");
    public Event<CircleOfDeathShrinkArgs> onStartShrinking = new("MasterCircleOfDeathEvents.onStartShrinking");
    public Event<CircleOfDeathMoveArgs> onStartMoveTo = new("MasterCircleOfDeathEvents.onStartMoveTo");
}

/// <summary>Decides the circle's course for all peers. It exists on the master only.</summary>
public sealed class MasterCircleOfDeath : ArenaComponent
{
    private Queue<ICircleOfDeathNode> _nodes = [];
    private SpawnPoints _spawnPoints = null!;
    private CircleOfDeathStateMachine _stateMachine = null!;

    public MasterCircleOfDeath(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<RemoteCircleOfDeath>(remote => remoteCircleOfDeath = remote);
        lifecycle.AddDependency<SpawnPoints>(points => _spawnPoints = points);
        lifecycle.onInitialize += CreateStateMachine;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => FeaturesToggled.OnFeaturesToggledChanged += HandleFeatureToggled;
        lifecycle.onDisable += () => FeaturesToggled.OnFeaturesToggledChanged -= HandleFeatureToggled;
    }

    public MasterCircleOfDeathEvents masterEvents { get; } = new();

    /// <summary>
    /// Whether this peer has led the circle in this match, from its start or since it took it over. A stop between
    /// rounds leaves it leading: the circle that every peer still runs until the stop reaches it is its own.
    /// </summary>
    public bool leads { get; private set; }

    public RemoteCircleOfDeath remoteCircleOfDeath { get; private set; } = null!;
    public CircleOfDeathDefinition? definition { get; set; }
    public ICircleOfDeathNode? currentNode { get; private set; }
    public IReadOnlyCollection<ICircleOfDeathNode> NextNodes => _nodes;

    public void HandleRequestStart()
    {
        if (!FeaturesToggled.CircleOfDeath.isOn)
            return;
        leads = true;
        _stateMachine.Release();
    }

    public void HandleRequestStop()
    {
        arena.components.Remove(_stateMachine);
        CreateStateMachine();
    }

    /// <summary>
    /// Takes the circle on from where every peer sees it, for a master that has left: the running node ends when it was
    /// to, and the rest of the course is drawn anew from there.
    /// </summary>
    public void Resume()
    {
        definition ??= CircleOfDeathDefinition.Of(arena);
        var remote = remoteCircleOfDeath;
        SetNodes(remote.nodesBegun > 1
            ? CircleOfDeathCourse.Remaining(definition, remote.nodesBegun, remote.nextPosition, remote.nextRadius)
            : CourseAfterOpening());
        DirectPushNode(new CircleOfDeathHangArgs
        {
            position = remote.nextPosition,
            radius = remote.nextRadius,
            damagePerSecond = remote.damagePerSecond,
            hangTime = MathF.Max((float)(remote.runningNodeEnd - Clock.UtcNow).TotalSeconds, 0),
        });
        leads = true;

        // The course opens with a hang of its own, and its designed steps come before the repeating ones.
        _stateMachine.Resume(Math.Max(remote.nodesBegun - 1 - definition.steps.Length, 0));
    }

    /// <summary>
    /// Stops for every peer the circle that a master which has left was to stop. This peer leads from then on, so the
    /// stop goes out once, and the next start draws a new course.
    /// </summary>
    public void StopForAll()
    {
        leads = true;
        remoteCircleOfDeath.RequestStop();
    }

    // While the opening hang runs the circle is still open, too wide to draw the next step inside: the course is drawn
    // whole, towards an end point, as at the start.
    private List<ICircleOfDeathNode> CourseAfterOpening()
    {
        var course = CircleOfDeathCourse.Generate(check(definition), GetRandomSpawnPosition());
        course.RemoveAt(0);
        return course;
    }

    public void SetNodes(List<ICircleOfDeathNode> nodes)
    {
        _nodes = new(nodes);
        foreach (var (index, node) in nodes.Index())
            log.Medium($"Node {index}:{node}");
    }

    public void DequeueNode() => DirectPushNode(_nodes.Dequeue());

    public void DirectPushNode(ICircleOfDeathNode node)
    {
        log.Medium($"prev=>{currentNode?.ToString() ?? "null"} new=>{node}");
        currentNode = node;
    }

    public void NotifyStartHanging()
    {
        log.Medium($"{currentNode}");
        masterEvents.onStartHanging.Invoke(Current<CircleOfDeathHangArgs>());
    }

    public void NotifyStartMoving()
    {
        log.Medium($"{currentNode}");
        masterEvents.onStartMoveTo.Invoke(Current<CircleOfDeathMoveArgs>());
    }

    public void NotifyStartShrinking()
    {
        var node = Current<CircleOfDeathShrinkArgs>();
        node.predictedTimeTicks = Clock.UtcNow.AddSeconds(node.duration).Ticks;
        log.Medium($"{node}");
        masterEvents.onStartShrinking.Invoke(node);
    }

    public Vector3 GetRandomSpawnPosition()
    {
        if (_spawnPoints.TryGet(SpawningType.CircleOfDeathEndpoint, out var point))
            return point.position;

        softWarning("Using {0,0,0} as circle of death endpoint due to not enough CircleOfDeathEndpoint in LD");
        return Vector3.Zero;
    }

    internal T Current<T>() where T : class, ICircleOfDeathNode => check(currentNode as T);

    private void CreateStateMachine() =>
        _stateMachine = arena.components.AddEnabled(new CircleOfDeathStateMachine(this));

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onGameplayFinished, _ => HandleRequestStop());
        lifecycle.Observe(
            arena.match.events.onSetupFeaturesMatch, () => definition ??= CircleOfDeathDefinition.Of(arena));
        lifecycle.Observe(remoteCircleOfDeath.events.onRequestStart, HandleRequestStart);
        lifecycle.Observe(remoteCircleOfDeath.events.onRequestStop, HandleRequestStop);
    }

    private void HandleFeatureToggled(ToggleableFeature feature)
    {
        if (feature != FeaturesToggled.CircleOfDeath)
            return;

        HandleRequestStop();
        HandleRequestStart();
    }
}
