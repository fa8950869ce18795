namespace Kestrune.Content.Kit;

/// <summary>
/// Holds a floating element above its parent or, where there is no room under the header's band, below it, and on
/// the screen.
/// </summary>
public sealed class BesideParent : UiBehaviour
{
    protected override void OnLateUpdate()
    {
        Rect.RebuildLayout();
        var (screen, gap) = (World.Current.Screen.Size, Theme.Gap * UiCanvas.ScreenScale);
        var (parent, half) = (SceneObject.Parent!.Rect.ScreenArea, Rect.ScreenArea.Size / 2 + new Vector2(gap));
        // The band of a header is no room: a tip there would cover its buttons and counters.
        var fitsAbove = parent.Max.Y + half.Y * 2 < screen.Y - Theme.HeaderHeight * UiCanvas.ScreenScale;
        SceneObject.Position = new Vector3(
            Scalar.Clamp(parent.Center.X, half.X, screen.X - half.X),
            fitsAbove ? parent.Max.Y + half.Y : parent.Y - half.Y,
            0);
    }
}
