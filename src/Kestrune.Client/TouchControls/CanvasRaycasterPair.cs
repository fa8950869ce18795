namespace Kestrune.VeskInput;

/// <summary>What draws a control and what lets it be touched, switched together.</summary>
public readonly record struct CanvasRaycasterPair(UiCanvas canvas, HitTester raycaster)
{
    public void SetHidden(bool hide) => canvas.Enabled = raycaster.Enabled = !hide;
}
