namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Through this the ghost's sight switches the desaturation on and doses it. One lasts for the game.</summary>
public sealed class DesaturateRenderFeatureController : Behaviour
{
    public List<DesaturateRenderFeature> allFeatures = [];

    /// <summary>The one that the features use.</summary>
    public RenderMaterial desaturationMaterial = null!;

    private static readonly ShaderProperty desaturationPropertyId = "_DesaturationAmount";

    public static DesaturateRenderFeatureController? Instance { get; private set; }

    /// <param name="value">From 0, full colour, to 1.</param>
    public void SetDesaturation(float value) => desaturationMaterial.Set(desaturationPropertyId, value);

    public void EnableRenderFeature(bool enable)
    {
        foreach (var feature in allFeatures)
            feature.Enabled = enable;
    }

    protected override void OnStart()
    {
        if (Instance is { IsRunning: true } && Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
