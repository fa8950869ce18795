namespace Kestrune.Engine.Animation;

/// <summary>
/// Something on a scene object that clips can drive. Clips blend only when they share the instance, so keep each in a
/// static field. Every value travels as four floats.
/// </summary>
public abstract class AnimatedProperty
{
    public static readonly AnimatedProperty<bool> Active =
        Of((SceneObject target) => target.ActiveSelf, (target, active) => target.ActiveSelf = active);

    /// <summary>Added to the local position at rest.</summary>
    public static readonly AnimatedProperty<Vector3> Offset = new PoseProperty(
        Vector3.Zero,
        target => target.LocalPosition.AsVector4(),
        (target, rest, offset) => target.LocalPosition = rest.AsVector3() + offset);

    /// <summary>Pitch, yaw and roll in degrees, on top of the local rotation at rest.</summary>
    public static readonly AnimatedProperty<Vector3> Turn = new PoseProperty(
        Vector3.Zero,
        target => target.LocalRotation.AsVector4(),
        (target, rest, angles) => target.LocalRotation = rest.AsQuaternion() * Quaternion.FromEuler(angles));

    /// <summary>Multiplies the local scale at rest.</summary>
    public static readonly AnimatedProperty<Vector3> Stretch = new PoseProperty(
        Vector3.One,
        target => target.LocalScale.AsVector4(),
        (target, rest, factors) => target.LocalScale = rest.AsVector3() * factors);

    /// <summary>A float, bool, vector or colour of the object itself or of one of its behaviours.</summary>
    public static AnimatedProperty<TValue> Of<TOwner, TValue>(Func<TOwner, TValue> get, Action<TOwner, TValue> set)
        where TOwner : class
        where TValue : struct => new OwnedProperty<TOwner, TValue>(get, set);

    internal abstract object? OwnerOn(SceneObject target);
    internal abstract Vector4 ReadRest(object owner);
    internal abstract void Write(object owner, Vector4 rest, Vector4 value);

    /// <summary>The value that leaves the owner at rest.</summary>
    internal virtual Vector4 Neutral(Vector4 rest) => rest;

    private sealed class OwnedProperty<TOwner, TValue>(Func<TOwner, TValue> get, Action<TOwner, TValue> set)
        : AnimatedProperty<TValue>
        where TOwner : class
        where TValue : struct
    {
        internal override object? OwnerOn(SceneObject target) => target as TOwner ?? target.Get<TOwner>();
        internal override Vector4 ReadRest(object owner) => Pack(get((TOwner)owner));
        internal override void Write(object owner, Vector4 rest, Vector4 value) => set((TOwner)owner, Unpack(value));
    }

    private sealed class PoseProperty(
        Vector3 neutral,
        Func<SceneObject, Vector4> read,
        Action<SceneObject, Vector4, Vector3> write) : AnimatedProperty<Vector3>
    {
        internal override object OwnerOn(SceneObject target) => target;
        internal override Vector4 ReadRest(object owner) => read((SceneObject)owner);
        internal override Vector4 Neutral(Vector4 rest) => neutral.AsVector4();

        internal override void Write(object owner, Vector4 rest, Vector4 value) =>
            write((SceneObject)owner, rest, value.AsVector3());
    }
}
