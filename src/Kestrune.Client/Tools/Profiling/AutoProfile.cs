using System.Text;

namespace Kestrune.Core.Profiling;

public enum SampleSortType
{
    SelfTime = 0,
    SelfTimeAverage = 1,
    SelfTimeMedian = 2,
    Allocations = 3,
}

/// <summary>A profiling run that would write its reports into <see cref="ProfileDirectory"/>; this build writes none.</summary>
public static class AutoProfile
{
    public static bool IsAutoProfiling { get; set; }
    public static string ProfileDirectory { get; set; } = "Profiles";
    public static string? CurrentProfileName { get; set; }

    public static void BeginAutoProfile() { }

    public static ProfileReport? EndAutoProfile() => null;

    public static void SetCurrentFrameLabel(string label) { }

    public static void GetReportAsString(
        StringBuilder text, SampleSortType sortType, ProfileReport? report, List<ProfileReport.TopSampleEntry> sampleCache)
    {
    }
}

/// <summary>What a profiling run found.</summary>
public sealed class ProfileReport
{
    public readonly record struct TopSampleEntry(
        string Name, int Calls, ulong TotalSelfTime, ulong MedianSelfTime, ulong AverageSelfTime, ulong TotalAlloc);
}

/// <summary>Keeps its object, a profiling run's, alive across scene changes.</summary>
public sealed class AutoStopProfiler : Behaviour
{
    protected override void OnWake() => SceneObject.KeepAcrossScenes();
}
