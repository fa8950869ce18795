/*
 * Scales the targets to pressedScale on a press and back to 1 on release. Both go through ScaleTo,
 * which replaces the running routine with a new one.
 */
namespace Kestrune.UI;

/// <summary>Shrinks objects while the element is held.</summary>
public sealed class OnPointerScaleChange : Behaviour, IPressHandler
{
    public SceneObject[] targets = [];
    public float pressedScale = 0.8f;
    public float pressTransitionTime = 0.5f;
    public float releaseTransitionTime = 0.8f;

    public void OnPointerDown(Pointer pointer) => ScaleTo(pressedScale, pressTransitionTime);
    public void OnPointerUp(Pointer pointer) => ScaleTo(1, releaseTransitionTime);

    private void ScaleTo(float scale, float seconds)
    {
        // Without this, a quick release would leave the press routine still pulling the targets
        // the other way.
        StopRoutines();

        // The release also reaches an element that the press has hidden, where no routine can run.
        if (SceneObject.IsActive)
            StartRoutine(Approach(scale, seconds));
        else
            MoveTargets(scale, 1);
    }

    private IEnumerable<Wait> Approach(float scale, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Clock.Delta;
            MoveTargets(scale, Scalar.Clamp01(elapsed / seconds));
            yield return Wait.NextFrame;
        }

        // With a duration of zero the loop never runs, and this line alone sets the scale.
        MoveTargets(scale, 1);
    }

    private void MoveTargets(float scale, float fraction)
    {
        // Each step starts from the current scale, so steps compound: from 1 towards 0.8, a
        // fraction of 0.5 gives 0.9, and another 0.5 gives 0.85.
        foreach (var target in targets)
            target.LocalScale = Vector3.Lerp(target.LocalScale, new Vector3(scale), fraction);
    }
}
