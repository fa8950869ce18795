namespace Kestrune.Engine.Rendering;

/// <summary>Passes the main camera's finished picture through a material, before the interface is drawn.</summary>
public sealed class ScreenPass(RenderMaterial material)
{
    public bool Enabled { get; set; } = true;
    public RenderMaterial Material { get; set; } = material;
}
