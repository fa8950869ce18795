namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Publishes the arena's stylised light direction, the way towards that light, for every shader. Figures take their
/// fill light from it, so that faces read the same from wherever the camera stands.
/// </summary>
public sealed class ArenaSpecificShaderKeywordController : Behaviour
{
    public static readonly Vector3 cameraRotationBias = new(0, -45, 0);
    public static readonly ShaderProperty stylizedLightDirectionID = "_STYLIZED_LIGHT_DIRECTION";

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 stylizedLightDirection;

    protected override void OnStart() => SetShaderKeywords();

    // Without it figures take their fill light from the viewer again, as in the menus.
    protected override void OnDestroy() => RenderSystem.Current.Globals.Set(stylizedLightDirectionID, Vector4.Zero);

    public void SetShaderKeywords()
    {
        var angles = stylizedLightDirection + cameraRotationBias;
        var towardsLight = Quaternion.FromEuler(angles) * Vector3.Back;
        RenderSystem.Current.Globals.Set(stylizedLightDirectionID, new Vector4(towardsLight, 0));
    }
}
