namespace Kestrune.Engine.Mathematics;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Always of unit length, or zero.</summary>
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at <paramref name="height"/>, if it does.</summary>
    public bool HitsLevel(float height, out Vector3 point)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        var hits = float.IsFinite(distance) && distance >= 0;
        point = hits ? At(distance) : default;
        return hits;
    }
}
