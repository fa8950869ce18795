namespace Kestrune;

public static class Util
{
    public const float SECONDS_IN_A_DAY = 86400;

    public static bool IsPointInFrustum(Camera cam, Vector3 worldPoint) =>
        cam.WorldToViewport(worldPoint) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 };

    public static T ElementAtClampedIndex<T>(this T[] array, int inIndex) =>
        array[Math.Clamp(inIndex, 0, array.Length - 1)];

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>Always empty: a trace costs too much to collect in the running game.</summary>
    public static string SafeExtractStackTraceEditorOnly() => "";
}
