namespace Kestrune.Content.Kit;

/// <summary>
/// Holds a floating element above its parent or, where there is no room, below it, and on the screen.
/// </summary>
public sealed class BesideParent : UiBehaviour
{
    protected override void OnLateUpdate()
    {
        Rect.RebuildLayout();
        var (screen, gap) = (World.Current.Screen.Size, Theme.Gap * UiCanvas.ScreenScale);
        var (parent, half) = (SceneObject.Parent!.Rect.ScreenArea, Rect.ScreenArea.Size / 2 + new Vector2(gap));
        var fitsAbove = parent.Max.Y + half.Y * 2 < screen.Y;
        SceneObject.Position = new Vector3(
            Scalar.Clamp(parent.Center.X, half.X, screen.X - half.X),
            fitsAbove ? parent.Max.Y + half.Y : parent.Y - half.Y,
            0);
    }
}
