namespace Kestrune.FeatureRenderingQuality;

/// <summary>A value from 0 up is the index of a quality level.</summary>
public enum QualityOverride
{
    Auto = -1,
    Low,
    Medium,
    High,
    Ultra,
}
