using System.Runtime.CompilerServices;

namespace Kestrune.Utilities;

// The same draws, from one stream for each type argument.
public static partial class QVRandom
{
    public static double NextDouble<T>(double maxExclusive = 1) => Of<T>().NextExclusive() * maxExclusive;
    public static float NextFloat<T>(float maxInclusive = 1) => Of<T>().NextFloat(0, maxInclusive);
    public static int NextInt<T>(int maxExclusive) => Of<T>().NextInt(0, maxExclusive);
    public static int NextInt<T>(int minInclusive, int maxExclusive) => Of<T>().NextInt(minInclusive, maxExclusive);

    /// <summary>
    /// The one typed draw keyed by its call site, not by <typeparamref name="T"/>. A call that gives only the bound
    /// takes the type-keyed form above, so the place must be passed in by name.
    /// </summary>
    public static int NextInt<T>(int maxExclusive,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextInt(0, maxExclusive);

    public static bool NextBool<T>() => Of<T>().NextBool();
    public static Quaternion NextRotation<T>() => Of<T>().NextRotation();
    public static Quaternion NextRotationUniform<T>() => Of<T>().NextRotationUniform();
    public static Vector3 GetInsideUnitSphere<T>() => NextInsideUnitSphere();
    public static Vector2 NextInsideUnitCircle<T>() => NextInsideUnitCircle();
    public static Vector3 NextOnUnitSphere<T>() => NextOnUnitSphere();

    public static float NextFloat<T>(float minInclusive, float maxInclusive) =>
        Of<T>().NextFloat(minInclusive, maxInclusive);

    public static Color NextColorHSV<T>(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin, float alphaMax) => Of<T>()
        .NextColor(new(hueMin, saturationMin, valueMin, alphaMin), new(hueMax, saturationMax, valueMax, alphaMax));

    private static RandomStream Of<T>() => Stream(typeof(T).GetHashCode());
}
