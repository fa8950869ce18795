/*
 * Keeps a DesaturatePass on the screen while enabled, through its base class.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

public sealed class DesaturateRenderFeature : FullScreenRenderFeature<DesaturatePass>
{
    protected override string featureName => nameof(DesaturateRenderFeature);
}
