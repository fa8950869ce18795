namespace Kestrune.FeatureMenuTutorial.View;

public sealed class MenuTutorialHandIndicatorView : UiBehaviour
{
    public Animator? animator;
    public UiImage pressedFingerImage = null!;
    public UiImage releasedFingerImage = null!;

    /// <summary>
    /// The part of the released finger's image that the hand covers at its largest, in fractions of the image from its
    /// lower left. The whole image until content says otherwise.
    /// </summary>
    public Rect drawnPart = new(0, 0, 1, 1);

    public Vector3 position => SceneObject.Position;

    /// <summary>Degrees, from 0 up to 360.</summary>
    public float rotation => (SceneObject.EulerAngles.Z + 360) % 360;

    public void SetPosition(Vector3 place) => SceneObject.Position = place;
    public void AddOffset(Vector3 offset) => Rect.AnchoredPosition += offset.XY;
    public void SetMirrored(bool mirrored) =>
        SceneObject.LocalScale = SceneObject.LocalScale with { X = mirrored ? -1 : 1 };
    public void SetRotation(float zRotation) => SceneObject.Turned(roll: zRotation);
    public void Show() => SceneObject.ActiveSelf = true;
    public void Hide() => SceneObject.ActiveSelf = false;

    /// <summary>Across which of the screen's edges the drawn hand reaches, if any.</summary>
    public (bool sideways, bool vertically) Overhang(Rect screen)
    {
        var (image, sideways, vertically) = (releasedFingerImage.Rect, false, false);
        for (var corner = 0; corner < 4; corner++)
        {
            var part = new Vector2(
                corner % 2 == 0 ? drawnPart.X : drawnPart.Max.X, corner < 2 ? drawnPart.Y : drawnPart.Max.Y);
            var point = image.ToScreen(image.Area.Min + image.Area.Size * part);
            sideways |= point.X < screen.X || point.X > screen.Max.X;
            vertically |= point.Y < screen.Y || point.Y > screen.Max.Y;
        }

        return (sideways, vertically);
    }

    public void PlayAnimation(string? stateName)
    {
        if (!string.IsNullOrEmpty(stateName))
            animator?.SetTrigger(stateName);
    }

    public void SetFingerImageActive(bool pressed, bool released) =>
        (pressedFingerImage.Enabled, releasedFingerImage.Enabled) = (pressed, released);
}
