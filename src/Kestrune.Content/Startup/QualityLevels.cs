using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Content.Startup;

internal static class QualityLevels
{
    // The first measurement is made at the highest level, which costs about three times what the second lowest does.
    public static QualitySettingsContainer Settings { get; } = new()
    {
        minimumFrames = 60,
        qualityLevels =
        [
            new("Low", "No cast shadows, at 30 frames a second.", FpsThreshold: 0),
            new("Medium", "Cast shadows and smooth edges.", FpsThreshold: 18),
            new("High", "Soft, detailed shadows.", FpsThreshold: 38),
            new("Ultra", "The finest shadows and the sharpest picture.", FpsThreshold: 56),
        ],
    };
}
