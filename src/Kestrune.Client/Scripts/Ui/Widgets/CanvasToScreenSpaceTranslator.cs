namespace Kestrune.UI;

/// <summary>
/// Lifts a canvas out of the object that it was built in, to cover the screen beneath the other overlays.
/// </summary>
public sealed class CanvasToScreenSpaceTranslator : Behaviour
{
    /// <summary>What every canvas that covers the screen is scaled from.</summary>
    public static readonly Vector2 FHDResolution = UiCanvas.DesignSize;

    internal UiCanvas? _canvas;

    protected override void OnWake()
    {
        if (_canvas is null)
            return;
        SceneObject.SetParent(null);
        (_canvas.Mode, _canvas.SortOrder) = (CanvasMode.Overlay, -1);
    }
}
