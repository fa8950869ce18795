using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Utilities;

/// <summary>
/// Gameplay randomness, one stream for each call site (file, member and line): a draw added to one feature never
/// shifts another's numbers, and one moved to another line starts afresh. A seed repeats within one process only.
/// </summary>
public static partial class QVRandom
{
    private static readonly Dictionary<int, RandomStream> _randoms = [];
    private static int _baseSeed = Environment.TickCount;

    /// <summary>Part of every stream's seed. Fix it before the first draw to repeat a run in another process.</summary>
    internal static int ProcessKey { get; set; } = Random.Shared.Next();

    /// <summary>A different seed restarts every stream; the current one changes nothing.</summary>
    public static void SetSeed(int seed)
    {
        if (seed == _baseSeed)
            return;
        _baseSeed = seed;
        _randoms.Clear();
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public static double NextDouble(
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextExclusive();

    public static double NextDouble(double maxExclusive,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextExclusive() * maxExclusive;

    /// <summary>From 0 to 1, both included.</summary>
    public static float NextFloat(
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextFloat(0, 1);

    public static float NextFloat(float maxInclusive,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextFloat(0, maxInclusive);

    public static float NextFloat(float minInclusive, float maxInclusive,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextFloat(minInclusive, maxInclusive);

    /// <summary>Truncates towards zero, so across a negative bound 0 comes up twice as often as the rest.</summary>
    public static int NextInt(int minInclusive, int maxExclusive,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextInt(minInclusive, maxExclusive);

    public static bool NextBool(
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextBool();

    /// <summary>Four numbers from 0 to 1, not normalised.</summary>
    public static Quaternion NextRotation(
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextRotation();

    /// <summary>A normalised rotation, every orientation equally likely.</summary>
    public static Quaternion NextRotationUniform(
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber).NextRotationUniform();

    public static Color NextColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin, float alphaMax,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        At(callerFilePath, callerMemberName, callerLineNumber)
            .NextColor(new(hueMin, saturationMin, valueMin, alphaMin), new(hueMax, saturationMax, valueMax, alphaMax));

    // The short forms are opaque, and each has one stream that all of its callers share.
    public static Color NextColorHSV() => NextColorHSV(0, 1, 0, 1, 0, 1, 1, 1);

    public static Color NextColorHSV(float hueMin, float hueMax) => NextColorHSV(hueMin, hueMax, 0, 1, 0, 1, 1, 1);

    public static Color NextColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax) =>
        NextColorHSV(hueMin, hueMax, saturationMin, saturationMax, 0, 1, 1, 1);

    public static Color NextColorHSV(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax) =>
        NextColorHSV(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, 1, 1);

    // These three draw from the world's own generator, which the seed does not reach.
    public static Vector3 NextInsideUnitSphere() => World.Current.Random.InSphere();
    public static Vector2 NextInsideUnitCircle() => World.Current.Random.InCircle();
    public static Vector3 NextOnUnitSphere() => World.Current.Random.OnSphere();

    private static RandomStream At(string? path, string? member, int line) =>
        Stream(Mix(Mix(HashUtil.StableHash(path), HashUtil.StableHash(member)), line));

    private static RandomStream Stream(int key) => CollectionsMarshal.GetValueRefOrAddDefault(_randoms, key, out _) ??=
        new RandomStream(Mix(key, _baseSeed ^ ProcessKey));

    // The framework's own hashes differ from one process to the next.
    private static int Mix(int a, int b) =>
        (int)(BitOperations.RotateLeft((uint)a ^ ((uint)b * 0x9E3779B1), 15) * 0x85EBCA77);
}
