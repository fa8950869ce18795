/*
 * Keeps a BlindnessPass on the screen while enabled, through its base class.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

public sealed class BlindnessRenderFeature : FullScreenRenderFeature<BlindnessPass>
{
    protected override string featureName => nameof(BlindnessRenderFeature);
}
