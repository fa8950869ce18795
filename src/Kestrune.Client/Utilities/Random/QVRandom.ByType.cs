namespace Kestrune.Utilities;

// The same draws, from one stream for each type argument.
public static partial class QVRandom
{
    public static double NextDouble<T>(double maxExclusive = 1) => Of<T>().NextExclusive() * maxExclusive;
    public static float NextFloat<T>(float maxInclusive = 1) => Of<T>().NextFloat(0, maxInclusive);
    public static int NextInt<T>(int maxExclusive) => Of<T>().NextInt(0, maxExclusive);
    public static int NextInt<T>(int minInclusive, int maxExclusive) => Of<T>().NextInt(minInclusive, maxExclusive);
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
