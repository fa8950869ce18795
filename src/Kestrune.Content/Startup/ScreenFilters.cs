namespace Kestrune.Content.Startup;

/// <summary>The filters of the whole picture, which last as long as the game does and start switched off.</summary>
internal static class ScreenFilters
{
    public static SceneObject Build()
    {
        var desaturation = new RenderMaterial(Shader.Desaturate);
        var desaturate = new DesaturateRenderFeature { settings = { material = desaturation }, Enabled = false };
        return new SceneObject("Screen filters").With(
            desaturate,
            new BlindnessRenderFeature { settings = { material = new RenderMaterial(Shader.Blindness) }, Enabled = false },
            new DesaturateRenderFeatureController { allFeatures = [desaturate], desaturationMaterial = desaturation });
    }
}
