namespace Kestrune.Core.EffetoSystem;

/// <summary>Keeps the parts of an effect that the quality level can afford. It decides once.</summary>
public sealed class DisableObjectsByQualitySettings : Behaviour
{
    public SceneObject? lowQuality;
    public SceneObject? mediumQuality;
    public SceneObject? highQuality;

    protected override void OnStart()
    {
        var level = RenderSystem.Current.QualityLevel;
        lowQuality?.ActiveSelf = true;
        mediumQuality?.ActiveSelf = level > 0;
        highQuality?.ActiveSelf = level > 1;
        Destroy();
    }
}
