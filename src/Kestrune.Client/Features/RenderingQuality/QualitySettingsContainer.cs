namespace Kestrune.FeatureRenderingQuality;

/// <param name="FpsThreshold">The measured frame rate from which the level is chosen.</param>
public sealed record QualityLevelContainer(string QualityName, string ShortDescription, float FpsThreshold);

/// <summary>
/// The quality levels, in the order of the engine's, and how the frame rate is measured to choose one.
/// </summary>
public sealed class QualitySettingsContainer
{
    private const float UnmeasuredFrameTime = 0.016f;

    public QualityLevelContainer[] qualityLevels = [];
    public float warmUpSeconds = 3;
    public float sampleSeconds = 5;
    public int minimumFrames = 120;

    /// <summary>The share of the samples that is dropped at each end.</summary>
    public float trimmingPercent = 0.1f;

    public QualityLevelContainer? GetDefaultQualityLevel() => qualityLevels.LastOrDefault();
    public QualityLevelContainer? GetQualityLevel(int index) => qualityLevels.ElementAtOrDefault(index);
    public int GetQualityIndex(QualityLevelContainer level) => Array.IndexOf(qualityLevels, level);

    public QualityLevelContainer? GetQualityLevelForFPS(float fps) =>
        qualityLevels.LastOrDefault(level => level.FpsThreshold <= fps) ?? qualityLevels.FirstOrDefault();

    public float CalculateTrimmedMeanFrameTime(IEnumerable<float> frameTimes)
    {
        var sorted = frameTimes.Order().ToArray();
        var trim = (int)MathF.Round(trimmingPercent * sorted.Length);
        if (sorted.Length == 0)
            return UnmeasuredFrameTime;
        return trim >= sorted.Length - trim ? sorted[sorted.Length / 2] : sorted[trim..^trim].Average();
    }
}
