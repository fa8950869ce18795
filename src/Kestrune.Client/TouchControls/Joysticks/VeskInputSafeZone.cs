namespace Kestrune.VeskInput;

/// <summary>The part of one half of the screen in which a touch works a stick.</summary>
public sealed class VeskInputSafeZone : UiBehaviour
{
    public const float BOTTOM_OFFSET = 50;
    public const float WIDTH_PERCENTAGE = 0.5f;
    public const float HEIGHT_PERCENTAGE = 0.7f;

    public UiCanvas canvas = null!;

    public void UpdateRectParent() => Rect.Size = new Vector2(
        canvas.Rect.Width * WIDTH_PERCENTAGE, canvas.Rect.Height * HEIGHT_PERCENTAGE - BOTTOM_OFFSET);

    // A window, unlike a phone, changes its size during a match.
    protected override void OnLateUpdate() => UpdateRectParent();
}
