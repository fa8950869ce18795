namespace Kestrune.FeatureLadder.Model;

/// <summary>One climb. It can be used once <see cref="SetupPath"/> has succeeded.</summary>
public struct ClimbSettings
{
    public SceneObject? from;
    public SceneObject? to;

    /// <summary>Where the character is set down.</summary>
    public SceneObject? exit;

    public bool isOneWay;
    public bool isGoingUp;
    public float climbingSpeed;

    /// <summary>A synced time.</summary>
    public float startingTime;

    public Vector3 startingPosition { get; private set; }
    public float duration { get; private set; }

    public readonly Vector3 direction => (toPosition - fromPosition).Normalized;
    public readonly Vector3 fromPosition => from!.Position;
    public readonly Vector3 toPosition => to!.Position;
    public readonly Vector3 exitPosition => exit!.Position;

    /// <summary>The climb starts at the point of the ladder nearest to the one given.</summary>
    public bool SetupPath(Vector3 startingFrom)
    {
        if (!ensure(
            from is not null && to is not null && exit is not null,
            "Cannot project start position. Create a valid 'ClimbSettings' first."))
            return false;

        var length = Vector3.Distance(fromPosition, toPosition);
        var along = Scalar.Clamp(Vector3.Dot(startingFrom - fromPosition, direction), 0, length);
        startingPosition = fromPosition + direction * along;
        duration = (length - along) / climbingSpeed;
        return true;
    }

    public readonly Vector3 GetPointInsidePath(float elapsed) => elapsed >= duration
        ? toPosition
        : Vector3.Lerp(startingPosition, toPosition, Scalar.Clamp01(elapsed / duration));
}
