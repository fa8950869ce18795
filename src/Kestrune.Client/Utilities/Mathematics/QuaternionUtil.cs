/*
 * Builds look rotations that fall back to the identity when the forward vector is about zero. The
 * short overload forwards its caller's file and member, so the warning names that caller and not
 * this class.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Utilities;

public static class QuaternionUtil
{
    /// <summary>
    /// Holds the places already warned about and is never cleared, so several bad calls within one
    /// member warn once in total.
    /// </summary>
    private static readonly HashSet<(string Path, string Member)> _lookRotationErrorLocations = [];

    /// <summary>A zero direction gives no turn, and a warning the first time that a caller passes one.</summary>
    public static Quaternion LookRotationSafe(Vector3 forward,
        [CallerFilePath] string path = "", [CallerMemberName] string member = "") =>
        LookRotationSafe(forward, Vector3.Up, path, member);

    public static Quaternion LookRotationSafe(Vector3 forward, Vector3 upwards,
        [CallerFilePath] string path = "", [CallerMemberName] string member = "")
    {
        if (!forward.Approximately(Vector3.Zero))
            return Quaternion.Facing(forward, upwards);
        if (_lookRotationErrorLocations.Add((path, member)))
            softWarning($"The forward vector of a look rotation cannot be zero ({member}, {Path.GetFileName(path)}).");
        return Quaternion.Identity;
    }
}
