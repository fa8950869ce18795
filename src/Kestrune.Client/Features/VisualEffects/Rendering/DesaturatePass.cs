namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Drains colour from the picture by the material's "_DesaturationAmount".</summary>
public sealed class DesaturatePass : FullScreenPass
{
    public const string passName = "Desaturate Pass";
}
