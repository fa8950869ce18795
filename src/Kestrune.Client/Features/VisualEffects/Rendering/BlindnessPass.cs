namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Closes darkness in from the edges of the picture by the material's "_BlindnessAmount".</summary>
public sealed class BlindnessPass : FullScreenPass
{
    public const string passName = "Blindness Pass";
}
