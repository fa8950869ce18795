namespace Kestrune.Content.Kit;

/// <summary>Marks a panel that comes up over the bottom of the screen, such as the guide's speech.</summary>
public sealed class BottomCover : UiBehaviour
{
    internal static readonly List<BottomCover> Shown = [];

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}

/// <summary>
/// Lifts a layer of its own, while any <see cref="BottomCover"/> shows, until the parts in it that must stay readable
/// are clear of the cover; and lets it down again when the cover goes.
/// </summary>
public sealed class ClearOfCovers(params IReadOnlyList<SceneObject> parts) : UiBehaviour
{
    private float _lift;

    protected override void OnLateUpdate()
    {
        var (top, lowest) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var cover in BottomCover.Shown)
        {
            top = MathF.Max(top, cover.Rect.ScreenArea.Max.Y);
        }

        foreach (var part in BottomCover.Shown.Count > 0 ? parts : [])
        {
            if (part.IsActive)
            {
                lowest = MathF.Min(lowest, part.Rect.ScreenArea.Y);
            }
        }

        // Only ever further up while it is covered, so that a part popping in does not make the rest bob.
        var scale = UiCanvas.ScreenScale;
        var lift = float.IsFinite(lowest) ? _lift + MathF.Max(0, (top + Theme.Gap * scale - lowest) / scale) : 0;
        if (lift != _lift)
        {
            _lift = lift;
            Rect.AnchoredPosition = new Vector2(0, lift);
        }
    }
}
