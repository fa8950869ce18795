namespace Kestrune.Engine.Desktop;

/// <summary>One picture to be drawn.</summary>
/// <param name="Background">In place of the sky.</param>
internal readonly record struct Shot(
    Viewpoint View, LayerMask Layers, Color? Background, Atmosphere Atmosphere, Quality Quality)
{
    /// <summary>Whether it is the player's view, which alone gets the extra passes and the limit on sight.</summary>
    public bool IsMain { get; init; }
}
