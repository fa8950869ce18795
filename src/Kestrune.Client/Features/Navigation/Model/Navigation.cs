namespace Kestrune.FeatureNavigation.Model;

/// <summary>
/// Steers a bot along paths as a thumb on a stick would: it turns at a limited rate, drifts off course, fumbles in a
/// fight and hops now and then. It exists only on the peer that simulates the bot.
/// </summary>
public sealed partial class Navigation : CharacterComponent
{
    public const float DIRECTION_TIMER_PERIOD = 0.1f;
    public const float SOMETIMES_JUMP_TIMER_INTERVAL = 0.1f;

    private const float ReplanNearChangeDistance = 20;
    private const float LeastMoveWorthARay = 1;
    private const float ShortcutDistance = 15;

    public Event onMovementModeChanged = new("Navigation.onMovementModeChanged");

    /// <summary>Raised at least once a frame.</summary>
    public Event<Vector3> onDirectionUpdated = new("Navigation.onDirectionUpdated");

    public Event<Vector3> onDestinationChanged = new("Navigation.onDestinationChanged");

    /// <summary>Raised at every direction tick for as long as there is no path.</summary>
    public Event onArrivedAtDestination = new("Navigation.onArrivedAtDestination");

    private BotPath _botPath = null!;
    private DebugSettings? _debugSettings;
    private TransformSmoothing _transformSmoothing = null!;
    private BotGlobalKnowledge _globalKnowledge = null!;
    private Vector3 _pathedDestination;

    public Navigation(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.AddDependency<TransformSmoothing>(smoothing => _transformSmoothing = smoothing);
        lifecycle.AddDependency<BotGlobalKnowledge>(knowledge => _globalKnowledge = knowledge);
        lifecycle.AddDependencyOptional<DebugSettings>(settings => _debugSettings = settings);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>The last one asked for, whether or not a path leads there.</summary>
    public Vector3 destination { get; set; }

    public bool movementEnabled { get; set; } = true;
    public bool isPathing => _botPath.hasPath;
    public Vector3 vecToNextPathPoint => _botPath.vecToNextPathPoint;

    /// <param name="newDestination">Where to go.</param>
    /// <param name="repathRange">How far the destination may move before the path is planned again.</param>
    /// <param name="checkNewDestWithRaycast">Plans sooner if it has gone behind a wall, or come into view.</param>
    /// <param name="ignoreInaccessibility">Goes as near as it can to a place that it cannot reach.</param>
    /// <returns>Whether the bot now follows a path there.</returns>
    public bool MoveUsingPathfinding(
        Vector3 newDestination, float repathRange, bool checkNewDestWithRaycast, bool ignoreInaccessibility)
    {
        var moved = Vector3.Distance(_pathedDestination, newDestination);
        var repath = moved > repathRange
            || (checkNewDestWithRaycast && moved > LeastMoveWorthARay && HasWayChanged(newDestination, moved));
        (_tryToFaceDirection, destination) = (null, newDestination);
        if (isPathing && (_lockPathUntilGrounded || !repath))
            return true;

        _pathedDestination = newDestination;
        if (!_botPath.SetNewPath(newDestination, ignoreInaccessibility))
            return false;

        onDestinationChanged.Invoke(newDestination);
        return true;
    }

    public void Stop() => _botPath.ClearPath();

    public void SetArrivedAtDestination() => onArrivedAtDestination.Invoke();

    /// <summary>The corners not yet reached; valid until the next path is planned.</summary>
    public ReadOnlySpan<Vector3> GetRemainingPath() => _botPath.GetRemainingPath();

    private bool HasWayChanged(Vector3 newDestination, float moved) =>
        NavigationQueries.IsBlocked(destination, newDestination)
        || (moved < ShortcutDistance && !NavigationQueries.IsBlocked(character.position, newDestination));

    private void HandleInitialize()
    {
        _botPath = new BotPath(character, _globalKnowledge, log) { onNewPathDestination = EndVeer };
        onMovementModeChanged.Invoke();
    }

    private void HandleObserve()
    {
        var timer = character.events.onTimer;
        lifecycle.Observe(arena.events.onNavigationConditionsModified, HandleConditionsModified);
        lifecycle.Observe(character.events.onUpdate, UpdateOutput);
        if (character.isPlayer)
            lifecycle.ObserveTimer(timer, SometimesJump, repeatInterval: SOMETIMES_JUMP_TIMER_INTERVAL);
        lifecycle.ObserveTimer(timer, UpdateDirection, repeatInterval: DIRECTION_TIMER_PERIOD);
        lifecycle.ObserveTimer(timer, _botPath.UpdatePath, repeatInterval: DIRECTION_TIMER_PERIOD);
    }

    private void HandleConditionsModified(Vector3 position)
    {
        if (character.position.IsWithin(ReplanNearChangeDistance, position))
            Stop();
    }
}
