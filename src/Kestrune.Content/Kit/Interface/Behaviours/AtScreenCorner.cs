namespace Kestrune.Content.Kit;

/// <summary>
/// Holds an element to a corner of the screen, a margin inside it, whatever it hangs from: for a panel that belongs
/// to a small piece of the HUD but has to keep to the edge of every shape of screen.
/// </summary>
/// <param name="margin">In layout units, from the corner's two edges.</param>
public sealed class AtScreenCorner(Corner corner, Vector2 margin) : UiBehaviour
{
    protected override void OnLateUpdate()
    {
        var (screen, scale, point) = (World.Current.Screen.Size, UiCanvas.ScreenScale, corner.ToPoint());
        // From its own size, not from what it covers on the screen, so that it holds still while it pops up.
        var edge = point * screen + (Vector2.One - point * 2) * margin * scale;
        var pivot = edge + (Rect.Pivot - point) * Rect.Size * scale;
        if (pivot != SceneObject.Position.XY)
            SceneObject.Position = pivot.WithZ(0);
    }
}
