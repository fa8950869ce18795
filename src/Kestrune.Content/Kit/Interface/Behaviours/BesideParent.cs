namespace Kestrune.Content.Kit;

/// <summary>
/// Holds a floating element above its parent or, where there is no room under the header's band, below it, and on
/// the screen.
/// </summary>
public sealed class BesideParent : UiBehaviour
{
    /// <summary>
    /// What it should leave in sight while they show: above its parent, it rises over one of them that it would
    /// cover; where that leaves no room under the header, it goes below, unless it would cover one of them there too.
    /// </summary>
    public SceneObject[] keptInSight = [];

    /// <summary>
    /// What it is centred on across, in place of its parent: the card of a button in its corner, so that a tip wider
    /// than the button reaches over the gaps beside the card and not over the next one.
    /// </summary>
    public SceneObject? centredOn;

    protected override void OnLateUpdate()
    {
        Rect.RebuildLayout();
        var (screen, gap) = (World.Current.Screen.Size, Theme.Gap * UiCanvas.ScreenScale);
        var (parent, half) = (SceneObject.Parent!.Rect.ScreenArea, Rect.ScreenArea.Size / 2 + new Vector2(gap));
        var middle = centredOn?.Rect.ScreenArea.Center.X ?? parent.Center.X;
        var x = Scalar.Clamp(middle, half.X, screen.X - half.X);
        var (above, below) = (new Vector2(x, parent.Max.Y + half.Y), new Vector2(x, parent.Y - half.Y));
        var risen = above;
        while (Covered(risen) is { } kept)
            risen = new Vector2(x, kept.Max.Y + half.Y);
        // The band of a header is no room: a tip there would cover its buttons and counters.
        var ceiling = screen.Y - Theme.HeaderHeight * UiCanvas.ScreenScale;
        SceneObject.Position = (risen.Y + half.Y < ceiling ? risen
            : above.Y + half.Y < ceiling && Covered(below) is not null ? above
            : below).WithZ(0);
    }

    private Rect? Covered(Vector2 center)
    {
        var area = new Rect(center - Rect.ScreenArea.Size / 2, Rect.ScreenArea.Size);
        foreach (var kept in keptInSight)
        {
            if (kept.IsActive && kept.Rect.ScreenArea.Overlaps(area))
                return kept.Rect.ScreenArea;
        }

        return null;
    }
}
