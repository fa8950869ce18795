namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Lends the screen a pass that drains its colour, for as long as it runs.</summary>
public sealed class DesaturateRenderFeatureController : Behaviour
{
    private static readonly ShaderProperty desaturationPropertyId = "_DesaturationAmount";

    private readonly ScreenPass _pass = new(new RenderMaterial(Shader.Desaturate)) { Enabled = false };

    public static DesaturateRenderFeatureController? Instance { get; private set; }

    /// <param name="value">From 0, full colour, to 1.</param>
    public void SetDesaturation(float value) => _pass.Material.Set(desaturationPropertyId, value);

    public void EnableRenderFeature(bool enable) => _pass.Enabled = enable;

    protected override void OnEnable()
    {
        Instance = this;
        RenderSystem.Current.ScreenPasses.Add(_pass);
    }

    protected override void OnDisable()
    {
        Instance = null;
        RenderSystem.Current.ScreenPasses.Remove(_pass);
    }
}
