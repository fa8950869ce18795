/*
 * Holds one particle's state, in the object's space only when the emitter's FollowsObject is set.
 */
namespace Kestrune.Engine.Rendering;

internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
}
