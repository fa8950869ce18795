namespace Kestrune.Engine.Physics;

/// <summary>How one shape lies to another.</summary>
/// <param name="Gap">Negative when they overlap.</param>
/// <param name="Normal">The way in which the first leaves the second.</param>
/// <param name="Point">On the second's surface.</param>
internal readonly record struct Separation(float Gap, Vector3 Normal, Vector3 Point)
{
    public static readonly Separation Apart = new(float.PositiveInfinity, Vector3.Up, default);
}
