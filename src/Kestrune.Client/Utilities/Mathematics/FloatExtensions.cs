namespace Kestrune;

public static class FloatExtensions
{
    // So small that comparing against it amounts to exact equality.
    private const float s_epsilon = float.Epsilon;

    public static bool IsApproxTo(this float self, float other, float epsilon = s_epsilon) =>
        MathF.Abs(self - other) < epsilon;

    public static float ClampAsGreaterThan(this float self, float value) =>
        self > value + s_epsilon ? self : value + s_epsilon;

    public static float ClampAsGreaterThanZero(this float self) => self.ClampAsGreaterThan(0);

    public static float SafeDivideBy(this float numerator, float denominator, float valueWhenDenominatorIsZero) =>
        MathUtils.SafeDivide(numerator, denominator, valueWhenDenominatorIsZero);

    public static float Sqr(this float x) => x * x;
    public static float Pow4(this float x) => x * x * x * x;
    public static float Abs(this float x) => x < 0 ? -x : x;

    public static bool InRangeInclusive(this float value, float min, float max) => value >= min && value <= max;

    /// <summary>Only the maximum is excluded.</summary>
    public static bool InRangeExclusive(this float value, float min, float max) => value >= min && value < max;

    public static void Min(this ref float value, float other) => value = MathF.Min(value, other);
    public static void Max(this ref float value, float other) => value = MathF.Max(value, other);

    /// <summary>Of <paramref name="a"/> and <paramref name="b"/>; the receiver takes no part.</summary>
    public static float Min(this float value, float a, float b) => MathF.Min(a, b);

    /// <inheritdoc cref="Min(float, float, float)"/>
    public static float Max(this float value, float a, float b) => MathF.Max(a, b);

    public static float ToFloat(this bool value) => value ? 1 : 0;
    public static bool ToBool(this float value) => value != 0;

    // These clamp, then truncate; NaN gives 0.
    public static short ToShort(this float value) => short.CreateSaturating(value);
    public static short ToShort(this int value) => short.CreateSaturating(value);
    public static byte ToByte(this float value) => byte.CreateSaturating(value);

    /// <summary>Whether strictly more than that much synced time has passed.</summary>
    public static bool DurationElapsed(this float then, float duration) => SyncedTime.time - then > duration;

    public static void SetToNow(this ref float value) => value = SyncedTime.time;
}
