/*
 * Sends a character from waypoint to waypoint through Navigation. HandleEnable starts the walk to
 * the first point, and a repeating timer, observed only where the character is local, runs
 * HandleMotion to advance or resume it. The navigation's destination is the only record of the
 * current goal, so HandleInitialize must set it before the timer compares positions with it.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.FeatureAI.Model;

/// <summary>Walks a character without a mind round a loop of waypoints.</summary>
public sealed class Patroller : CharacterComponent
{
    public const float MIN_MOVE_UPDATE_FREQUENCY = 1 / 30f;
    public const float MAX_MOVE_UPDATE_FREQUENCY = 1 / 3f;
    public const float WAYPOINT_MAX_DISTANCE = 2;

    private const float RepathRange = 0.1f;

    private Navigation _navigation = null!;
    private CharacterAIParameters _definition = null!;
    private TutorialWaypointsContainer? _tutorialWaypointsContainer;
    private int waypointIndex;

    public Patroller(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.AddDependency<StaticDataHandler>();
        lifecycle.AddDependency<Navigation>(navigation => _navigation = navigation);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
    }

    /// <summary>
    /// Tutorial waypoints win over the profile's. A missing container is looked up again on each
    /// read, so one added later is still found; once found, it is kept.
    /// </summary>
    public SimpleVector3[] waypoints =>
        (_tutorialWaypointsContainer ??= character.components.GetOptional<TutorialWaypointsContainer>())?.Waypoints
        ?? _definition.waypoints
        ?? [];

    private void HandleInitialize()
    {
        _definition =
            game.staticData.characterAIParametersByName[character.playerSessionParameters.aiDefinitionKey ?? ""];
        BotMotion.AddIfMissing(character);

        // A route that arrives after the patroller then starts from here, and not with a walk to the world's origin.
        _navigation.destination = character.playerSessionParameters.spawnPoint;
    }

    private void HandleObserve()
    {
        // The midpoint of the two limits: (0.033 + 0.333) / 2, about 0.18 seconds.
        const float interval = (MIN_MOVE_UPDATE_FREQUENCY + MAX_MOVE_UPDATE_FREQUENCY) / 2;
        if (isLocal)
            lifecycle.ObserveTimer(character.events.onTimer, HandleMotion, repeatInterval: interval);
    }

    private void HandleEnable()
    {
        if (waypoints is [var first, ..])
            MoveTo(first);
    }

    private void HandleMotion()
    {
        check(enabled);
        // A single waypoint is walked to on enabling and needs no loop. A blocked character keeps
        // its destination and index, and carries on when the blocker is gone.
        if (waypoints is not { Length: >= 2 } route || character.components.ComponentExists<MovementBlocker>())
            return;
        // The index is raised before use, as point 0 was the goal on enabling: three points give
        // 1, 2, 0, 1.
        if (character.position.IsWithin(WAYPOINT_MAX_DISTANCE, _navigation.destination))
            MoveTo(route[++waypointIndex % route.Length]);
        else if (!_navigation.isPathing)
            MoveTo(_navigation.destination);
    }

    private void MoveTo(Vector3 point) => _navigation.MoveUsingPathfinding(
        point, RepathRange, checkNewDestWithRaycast: false, ignoreInaccessibility: false);
}
