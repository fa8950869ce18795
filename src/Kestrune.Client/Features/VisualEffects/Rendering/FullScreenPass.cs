namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Copies the camera's picture through a material; the copy is what later passes and the screen see.</summary>
public abstract class FullScreenPass
{
    public RenderMaterial? material => screenPass?.Material;

    internal ScreenPass? screenPass { get; private set; }

    internal void Setup(RenderMaterial material)
    {
        if (screenPass is null)
            screenPass = new ScreenPass(material);
        else
            screenPass.Material = material;
    }
}
