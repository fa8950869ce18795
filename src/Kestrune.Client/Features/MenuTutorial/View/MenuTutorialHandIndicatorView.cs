/*
 * Places, turns, mirrors and animates the hand that points during a tutorial, and switches between
 * its pressed and released finger images.
 */
namespace Kestrune.FeatureMenuTutorial.View;

public sealed class MenuTutorialHandIndicatorView : UiBehaviour
{
    public Animator? animator;
    public UiImage pressedFingerImage = null!;
    public UiImage releasedFingerImage = null!;

    public Vector3 position => SceneObject.Position;

    /// <summary>Degrees, from 0 up to 360.</summary>
    public float rotation => (SceneObject.EulerAngles.Z + 360) % 360;

    /// <summary>
    /// Sets the place outright, so an offset has to be added afterwards to count.
    /// </summary>
    public void SetPosition(Vector3 place) => SceneObject.Position = place;
    /// <summary>
    /// Adds to the present place: calling it twice moves the hand twice. Z is ignored.
    /// </summary>
    public void AddOffset(Vector3 offset) => Rect.AnchoredPosition += offset.XY;
    /// <summary>
    /// Overwrites the X scale with 1 or -1, whatever it was.
    /// </summary>
    public void SetMirrored(bool mirrored) =>
        SceneObject.LocalScale = SceneObject.LocalScale with { X = mirrored ? -1 : 1 };
    /// <summary>Turns the hand in the screen's plane; any tilt it was given stays.</summary>
    public void SetRotation(float zRotation) =>
        SceneObject.LocalEulerAngles = SceneObject.LocalEulerAngles with { Z = zRotation };
    public void Show() => SceneObject.ActiveSelf = true;
    public void Hide() => SceneObject.ActiveSelf = false;

    /// <summary>
    /// Without a name or an animator, nothing plays.
    /// </summary>
    public void PlayAnimation(string? stateName)
    {
        if (!string.IsNullOrEmpty(stateName))
            animator?.SetTrigger(stateName);
    }

    public void SetFingerImageActive(bool pressed, bool released) =>
        (pressedFingerImage.Enabled, releasedFingerImage.Enabled) = (pressed, released);
}
