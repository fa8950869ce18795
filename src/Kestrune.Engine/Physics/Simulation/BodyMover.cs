using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Physics;

/// <summary>
/// Moves one body through one step: it advances, and is then pushed out of what it entered, deepest first. Once a
/// floor has lifted it, it no longer touches the seams in that floor, so it cannot trip on them.
/// </summary>
internal sealed class BodyMover(ColliderIndex index, LayerMatrix matrix)
{
    private const int MostStrides = 16;
    private const int MostPushes = 16;
    private const float Slop = 1e-4f;

    // How far to look around the body for things that a push may move it into.
    private const float Margin = 0.1f;

    // The longest stride, as a share of half the body's thinnest width.
    private const float StridePerInnerRadius = 0.7f;

    // The obstacles, what was near and the body are let go of once it has moved: none may outlive its arena here.
    private readonly List<Obstacle> _obstacles = [];
    private readonly List<ColliderEntry> _near = [];
    private readonly List<Triangle> _faces = [];
    private readonly List<(RigidBody Body, Contact Contact)> _contacts = [];
    private RigidBody _body = null!;
    private Vector3 _offset;
    private Vector3 _velocity;
    private Vector3 _lastNormal;
    private float _longestPush;
    private int _firstContact;

    /// <summary>Updates the body's velocity and returns how far it gets.</summary>
    public Vector3 Move(RigidBody body)
    {
        index.Refresh();
        (_body, _offset, _velocity, _firstContact) = (body, Vector3.Zero, body.Velocity, _contacts.Count);
        var strides = CountStrides();
        var duration = Clock.FixedDelta / strides;
        for (var i = 0; i < strides; i++)
        {
            var stride = _velocity * duration;
            _offset += stride;
            var easing = body.MaxDepenetrationSpeed * duration;
            (_lastNormal, _longestPush) = (Vector3.Zero, stride.Length() + easing);
            FindObstacles(stride, easing);
            for (var pushes = 0; pushes < MostPushes && Deepest() is >= 0 and var deepest; pushes++)
                PushOut(CollectionsMarshal.AsSpan(_obstacles)[deepest], duration);
        }

        _obstacles.Clear();
        _body = null!;
        body.Velocity = _velocity;
        return _offset.LengthSquared() < 1e-10f ? Vector3.Zero : _offset;
    }

    public void DeliverContacts()
    {
        foreach (var (body, contact) in _contacts)
        {
            for (var i = 0; i < body.SceneObject.Behaviours.Length; i++)
            {
                try
                {
                    var behaviour = body.SceneObject.Behaviours[i];
                    if (behaviour.Traits.HearsContacts && behaviour.IsRunning)
                        Unsafe.As<ICollisionListener>(behaviour).OnCollision(contact);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, body);
                }
            }
        }

        _contacts.Clear();
    }

    private static bool GivesShape(Collider collider) => collider.Entry.IsConvex && !collider.IsTrigger;

    // No stride is long enough to carry the body's core through a surface.
    private int CountStrides()
    {
        var longest = float.MaxValue;
        foreach (var collider in _body.Colliders)
        {
            if (GivesShape(collider))
                longest = MathF.Min(longest, collider.Entry.Shape.InnerRadius * StridePerInnerRadius);
        }

        return Math.Clamp((int)MathF.Ceiling(_velocity.Length() * Clock.FixedDelta / longest), 1, MostStrides);
    }

    private void FindObstacles(Vector3 stride, float easing)
    {
        _obstacles.Clear();
        foreach (var collider in _body.Colliders)
        {
            if (!GivesShape(collider))
                continue;
            var own = collider.Entry;
            var bounds = new Bounds(own.Bounds.Center + _offset, own.Bounds.Extents).Grown(Margin);
            index.FindWithin(bounds, matrix.MetBy(own.Layer), _near);
            foreach (var other in _near)
            {
                if (other.Collider.IsTrigger || other.Collider.Body == _body || collider.Ignores(other.Collider))
                    continue;
                if (other.Mesh is null)
                {
                    Consider(own, other, default, stride, easing);
                    continue;
                }

                other.Mesh.FindFacesNear(bounds, own, _faces);
                foreach (ref readonly var face in CollectionsMarshal.AsSpan(_faces))
                    Consider(own, other, face, stride, easing);
            }
        }

        _near.Clear();
    }

    // Depth that this stride caused is undone at once; depth that was there before only as fast as the body allows.
    private void Consider(ColliderEntry own, ColliderEntry other, in Triangle face, Vector3 stride, float easing)
    {
        // Made in its place in the list: an obstacle is large, and a body meets dozens of faces in a step.
        var count = _obstacles.Count;
        CollectionsMarshal.SetCount(_obstacles, count + 1);
        ref var obstacle = ref CollectionsMarshal.AsSpan(_obstacles)[count];
        obstacle.Begin(own, other, face, _offset);
        var (gap, normal, _) = obstacle.Separation;
        obstacle.AllowedDepth = MathF.Max(0, -gap + MathF.Min(0, Vector3.Dot(stride, normal)) - easing);
    }

    private int Deepest()
    {
        var (deepest, depth) = (-1, Slop);
        var obstacles = CollectionsMarshal.AsSpan(_obstacles);
        for (var i = 0; i < obstacles.Length; i++)
        {
            ref var obstacle = ref obstacles[i];
            if (obstacle.MayHaveChanged(_offset))
                obstacle.Measure(_offset);
            if (obstacle.Excess > depth)
                (deepest, depth) = (i, obstacle.Excess);
        }

        return deepest;
    }

    private void PushOut(in Obstacle obstacle, float duration)
    {
        var (other, normal) = (obstacle.Other.Collider, obstacle.Separation.Normal);
        var way = WayOut(normal);
        _offset += (way * obstacle.Excess).LimitedTo(MathF.Max(obstacle.Excess, _longestPush));
        Record(new Contact(other, obstacle.Separation.Point, normal));

        var partner = other.Body is { IsFree: true } free ? free : null;
        var relative = partner is null ? _velocity : _velocity - partner.Velocity - partner.WaitingChange;
        var approach = -Vector3.Dot(relative, normal);
        if (approach <= 0)
            return;

        var grip = obstacle.Own.Collider.Friction.Against(other.Friction) * approach;
        var braking = -(relative + normal * approach).LimitedTo(grip);
        var change = (way * approach).LimitedTo(relative.Length()) + braking;
        var share = partner is null ? 1 : partner.Mass / (partner.Mass + _body.Mass);
        _velocity += change * share;
        partner?.AddVelocity(change * (share - 1));

        // Friction also takes back the sliding of this stride, or a body would creep down every slope.
        _offset += braking * (share * MathF.Min(duration, obstacle.Excess / approach));
    }

    // In a wedge each side pushes the body into the other. Backing out along the side before settles both at once.
    private Vector3 WayOut(Vector3 normal)
    {
        var (last, opposition) = (_lastNormal, Vector3.Dot(_lastNormal, normal));
        _lastNormal = normal;
        return opposition is < 0 and > -0.9999f ? (normal - last * opposition) / (1 - opposition * opposition) : normal;
    }

    private void Record(in Contact contact)
    {
        for (var i = _firstContact; i < _contacts.Count; i++)
        {
            if (_contacts[i].Contact.Other == contact.Other)
                return;
        }

        _contacts.Add((_body, contact));
    }

    private struct Obstacle
    {
        private Vector3 _measuredAt;
        private Triangle _face;

        public ColliderEntry Own { readonly get; private set; }
        public ColliderEntry Other { readonly get; private set; }
        public Separation Separation { get; private set; }
        public float AllowedDepth { get; set; }
        public readonly float Excess => -Separation.Gap - AllowedDepth;

        /// <summary>A convex obstacle comes no nearer than the plane that touched it when it was measured.</summary>
        public readonly bool MayHaveChanged(Vector3 offset) => offset != _measuredAt
            && (Excess > MathF.Min(0, Vector3.Dot(offset - _measuredAt, Separation.Normal))
                || float.IsInfinity(Excess));

        /// <summary>Takes in another obstacle, with no depth allowed yet, measured where the body is now.</summary>
        public void Begin(ColliderEntry own, ColliderEntry other, in Triangle face, Vector3 offset)
        {
            (Own, Other, _face, AllowedDepth) = (own, other, face, 0);
            Measure(offset);
        }

        public void Measure(Vector3 offset)
        {
            var shape = Own.Shape.Moved(_measuredAt = offset);
            Separation = Other.Mesh is null ? Proximity.Measure(shape, Other.Shape) : Proximity.Measure(shape, _face);
        }
    }
}
