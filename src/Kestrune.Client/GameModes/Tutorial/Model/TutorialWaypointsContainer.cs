namespace Kestrune.GameModeTutorial.Model;

/// <summary>The route of a training dummy, which takes the place of the one in its profile.</summary>
public sealed class TutorialWaypointsContainer(Game game, Arena arena, Character character, SimpleVector3[]? waypoints)
    : CharacterComponent(game, arena, character)
{
    public SimpleVector3[]? Waypoints { get; } = waypoints;
}
