using Jitter2.Collision;

namespace Kestrune.Engine.Physics;

/// <summary>A convex shape in world space: a core, and a skin of even thickness around it.</summary>
internal interface IConvex : ISupportMappable
{
    float Radius { get; }

    Vector3 NearestOnCore(Vector3 point);

    /// <summary>The point of the shape, skin included, that lies farthest along a direction.</summary>
    Vector3 Farthest(Vector3 direction);

    /// <summary>The way out for a round shape whose core cuts this one's.</summary>
    Separation Expel(in Solid intruder);

    /// <summary>Where a ray enters the shape. One that starts inside misses.</summary>
    bool Intersect(in Ray ray, float reach, out RayHit hit);
}
