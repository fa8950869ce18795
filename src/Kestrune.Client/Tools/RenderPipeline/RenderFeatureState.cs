namespace Kestrune.Tools;

/// <summary>One pass the renderer runs over the frame, and whether it runs.</summary>
public sealed class RenderFeatureState(string name, bool isActive, object feature)
{
    public string name = name;
    public bool isActive = isActive;

    /// <summary>The renderer's own pass; the renderer owns it.</summary>
    public object feature = feature;
}
