namespace Kestrune.Engine.Rendering;

public enum DepthTest
{
    /// <summary>Where nothing is in front.</summary>
    InFront,

    /// <summary>Only where something is in front.</summary>
    Behind,
    Always,
}

public enum PassStage
{
    /// <summary>Before any figure is drawn, so that only scenery counts as being in front.</summary>
    AfterScenery,
    AfterOpaque,
    AfterTransparent,
}

/// <summary>Draws the meshes of some layers once more, for silhouettes, tints and outlines.</summary>
public sealed class RedrawPass
{
    public bool Enabled { get; set; } = true;
    public PassStage Stage { get; set; } = PassStage.AfterOpaque;
    public LayerMask Layers { get; set; }

    /// <summary>Whether it takes the meshes that blend, not the opaque ones.</summary>
    public bool TakesTransparent { get; set; }

    /// <summary>Drawn in place of the meshes' own.</summary>
    public RenderMaterial? Material { get; set; }

    public DepthTest DepthTest { get; set; }
    public bool WritesDepth { get; set; }
}
