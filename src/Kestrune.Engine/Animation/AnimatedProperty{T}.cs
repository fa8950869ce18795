/*
 * Packs a typed value into the four floats that clips blend, and unpacks the result for the
 * property's setter.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Animation;

public abstract class AnimatedProperty<T> : AnimatedProperty where T : struct
{
    private protected AnimatedProperty()
    {
        // Unsafe.As checks no types, so unsupported ones must fail here.
        if (default(T) is not (float or bool or Vector2 or Vector3 or Vector4 or Color))
            throw new NotSupportedException($"A {typeof(T).Name} cannot be animated.");
    }

    internal static Vector4 Pack(T value)
    {
        if (typeof(T) == typeof(bool))
            return Unsafe.As<T, bool>(ref value) ? Vector4.UnitX : Vector4.Zero;
        // Components that a smaller T leaves unwritten stay 0: a float 3 becomes (3, 0, 0, 0).
        var packed = Vector4.Zero;
        Unsafe.As<Vector4, T>(ref packed) = value;
        return packed;
    }

    /// <summary>
    /// Blending can leave a bool between 0 and 1: 0.5 reads as true, 0.4 as false.
    /// </summary>
    internal static T Unpack(Vector4 packed) =>
        typeof(T) == typeof(bool) ? Unsafe.BitCast<bool, T>(packed.X >= 0.5f) : Unsafe.As<Vector4, T>(ref packed);
}
