using System.Runtime.CompilerServices;

namespace Kestrune.FeatureAI.Model;

internal static class BotRandom
{
    /// <summary>Drawn from the caller's own stream; the variation is the full width of the spread.</summary>
    public static float Around(float average, float variation,
        [CallerFilePath] string? path = null, [CallerMemberName] string? member = null, [CallerLineNumber] int line =
            0) =>
        average + (QVRandom.NextFloat(path, member, line) - 0.5f) * variation;
}
