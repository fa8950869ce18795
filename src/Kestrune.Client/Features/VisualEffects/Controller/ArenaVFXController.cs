namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>An effect with parts that only the higher rendering qualities draw.</summary>
public sealed class ArenaVFXController : ArenaVFXBaseController
{
    public SceneObject? lowQuality;
    public SceneObject? mediumQuality;
    public SceneObject? highQuality;

    public ArenaVFXController() => lifecycle.onInitialize += () =>
    {
        var level = RenderSystem.Current.QualityLevel;
        lowQuality?.ActiveSelf = true;
        mediumQuality?.ActiveSelf = level > 0;
        highQuality?.ActiveSelf = level > 1;
    };
}
