namespace Kestrune.FeatureInGameOverlay.Model;

/// <summary>
/// The frame rates of a match. The extremes are the tenth worst and tenth best, which trims outliers.
/// </summary>
public sealed class FrameRateTally
{
    public const int StoredFrameCount = 10;

    // Both ascending.
    private readonly List<float> minFrameTimes = new(StoredFrameCount + 1);
    private readonly List<float> maxFrameTimes = new(StoredFrameCount + 1);
    private float totalFrameTime;

    public int totalFrameCount { get; private set; }
    public float average => totalFrameCount / totalFrameTime;
    public float min => 1 / maxFrameTimes[0];
    public float max => 1 / minFrameTimes[^1];

    public void Add(float seconds)
    {
        (totalFrameCount, totalFrameTime) = (totalFrameCount + 1, totalFrameTime + seconds);
        Keep(minFrameTimes, seconds, surplus: StoredFrameCount);
        Keep(maxFrameTimes, seconds, surplus: 0);
    }

    private static void Keep(List<float> times, float seconds, int surplus)
    {
        // The list is kept sorted, so the new time goes straight to its place.
        var place = times.BinarySearch(seconds);
        times.Insert(place < 0 ? ~place : place, seconds);
        if (times.Count > StoredFrameCount)
            times.RemoveAt(surplus);
    }
}
