/*
 * Shows the pointing hand of the overlay in one of two ways. ShowHand places it at a spot and
 * plays a named animation there, while DragHand runs a routine that moves it between two points
 * again and again. HideHand ends either one and resets what the drag changed.
 */
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureMenuTutorial.View;

namespace Kestrune.FeatureMenuTutorial.Controller;

public sealed partial class MenuTutorialView
{
    /// <summary>True while the hand shows a drag.</summary>
    public static readonly AnimationName SingleHand = "SingleHand";

    public MenuTutorialHandIndicatorView handView = null!;
    public Animator animator = null!;

    // Seconds.
    public float pauseBeforeFingerPress = 0.7f;
    public float pauseAfterFingerPress = 0.5f;
    public float dragDuration = 2;
    public float pauseBeforeFingerRelease = 0.5f;
    public float pauseAfterFingerRelease = 0.5f;

    private Routine? _dragLoop;

    /// <summary>Where the hand shows a drag from and to, while it does.</summary>
    public (Vector3 from, Vector3 to)? shownDrag { get; private set; }

    public void ShowHand(HandAnimationSettings settings, Vector3 position)
    {
        // Without an offset the step has no hand, and one already showing is left as it is. To put
        // the hand exactly on the position, the settings need "0,0,0".
        if (string.IsNullOrEmpty(settings.offset))
            return;
        handView.SetMirrored(settings.mirrored);
        handView.SetRotation(settings.rotation);
        handView.SetPosition(position);
        // Added after SetPosition, since it is relative to the position given.
        handView.AddOffset(FromStringToVector3(settings.offset));
        handView.Show();
        handView.PlayAnimation(settings.animation);
    }

    public void HideHand()
    {
        handView.Hide();
        _dragLoop?.Stop();
        shownDrag = null;
        // The drag leaves just one of the finger images on, and ShowHand does not set them, so
        // both are turned on again here.
        handView.SetFingerImageActive(pressed: true, released: true);
        animator.SetBool(SingleHand, false);
    }

    /// <summary>Shows the drag over and over, until the hand is hidden.</summary>
    public void DragHand(Vector3 from, Vector3 to)
    {
        // Two loops at once would both move the same hand.
        _dragLoop?.Stop();
        shownDrag = (from, to);
        handView.Show();
        animator.SetBool(SingleHand, true);
        _dragLoop = StartRoutine(DragHandRoutine(from, to));
    }

    /// <summary>
    /// Never ends by itself, only when _dragLoop is stopped. With the default timings a round takes
    /// 0.7 + 0.5 + 2 + 0.5 + 0.5 = 4.2 seconds.
    /// </summary>
    private IEnumerable<Wait> DragHandRoutine(Vector3 from, Vector3 to)
    {
        handView.SetFingerImageActive(pressed: false, released: true);
        while (true)
        {
            handView.SetPosition(from);
            yield return Wait.Seconds(pauseBeforeFingerPress);
            handView.SetFingerImageActive(pressed: true, released: false);
            yield return Wait.Seconds(pauseAfterFingerPress);
            // Half a second into a two-second drag the hand is a quarter of the way. A duration of
            // zero skips the loop, and with it the division.
            for (var start = Clock.Now; Clock.Now - start < dragDuration;)
            {
                handView.SetPosition(Vector3.Lerp(from, to, (Clock.Now - start) / dragDuration));
                yield return Wait.NextFrame;
            }

            // The last frame of the loop falls short of the full duration, so the end point is set
            // exactly here.
            handView.SetPosition(to);
            yield return Wait.Seconds(pauseBeforeFingerRelease);
            handView.SetFingerImageActive(pressed: false, released: true);
            yield return Wait.Seconds(pauseAfterFingerRelease);
        }
    }
}
