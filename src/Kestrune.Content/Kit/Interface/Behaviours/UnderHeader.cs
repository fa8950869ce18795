namespace Kestrune.Content.Kit;

/// <summary>
/// Lets an element down from where it was laid out for as long as its top would reach into the band of a header, so
/// that it never lies over a screen's title or counters.
/// </summary>
public sealed class UnderHeader : UiBehaviour
{
    private Vector2? _laidOut;

    protected override void OnLateUpdate()
    {
        var laidOut = _laidOut ??= Rect.AnchoredPosition;
        var parent = SceneObject.Parent!.Rect;
        var line = World.Current.Screen.Size.Y - Theme.HeaderHeight * UiCanvas.ScreenScale;
        // Measured from where it was laid out, so that it comes back up as soon as the parent moves lower.
        var top = Rect.ScreenArea.Max.Y + (parent.ToScreen(laidOut).Y - parent.ToScreen(Rect.AnchoredPosition).Y);
        var drop = top > line ? parent.ToLocal(new Vector2(0, top)).Y - parent.ToLocal(new Vector2(0, line)).Y : 0;
        var place = laidOut - new Vector2(0, drop);
        if (place != Rect.AnchoredPosition)
            Rect.AnchoredPosition = place;
    }
}
