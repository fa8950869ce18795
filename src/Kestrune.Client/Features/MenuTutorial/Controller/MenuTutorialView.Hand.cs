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
        if (string.IsNullOrEmpty(settings.offset))
            return;
        var offset = FromStringToVector3(settings.offset);
        PlaceHand(settings.mirrored, settings.rotation, position, offset);
        KeepHandOnScreen(settings, position, offset);
        handView.Show();
        handView.PlayAnimation(settings.animation);
    }

    private void PlaceHand(bool mirrored, float rotation, Vector3 position, Vector3 offset)
    {
        handView.SetMirrored(mirrored);
        handView.SetRotation(rotation);
        handView.SetPosition(position);
        handView.AddOffset(offset);
    }

    // A lesson poses the hand for where its element usually stands. Where that pose would reach past an edge of the
    // screen, the hand comes at the same element from the inside: the pose mirrored across the element's middle, left
    // for right past a side edge, up for down past the top or bottom, or both. Should no mirror image fit either, the
    // lesson's own pose stays.
    private void KeepHandOnScreen(HandAnimationSettings settings, Vector3 position, Vector3 offset)
    {
        var screen = new Rect(Vector2.Zero, World.Current.Screen.Size);
        var (sideways, vertically) = handView.Overhang(screen);
        if (!sideways && !vertically)
            return;
        (bool acrossX, bool acrossY)[] tries = sideways && vertically
            ? [(true, true), (true, false), (false, true)]
            : [(sideways, vertically), (true, true), (vertically, sideways)];
        foreach (var (acrossX, acrossY) in tries)
        {
            // Reflecting across a vertical line turns the hand the other way and mirrors it; across a horizontal
            // line it turns it over as well.
            var rotation = (acrossX, acrossY) switch
            {
                (true, true) => settings.rotation + 180,
                (true, false) => -settings.rotation,
                _ => 180 - settings.rotation,
            };
            var mirrored = settings.mirrored ^ (acrossX ^ acrossY);
            var reflected = new Vector3(acrossX ? -offset.X : offset.X, acrossY ? -offset.Y : offset.Y, offset.Z);
            PlaceHand(mirrored, rotation, position, reflected);
            if (handView.Overhang(screen) is (false, false))
                return;
        }

        PlaceHand(settings.mirrored, settings.rotation, position, offset);
    }

    public void HideHand()
    {
        handView.Hide();
        _dragLoop?.Stop();
        shownDrag = null;
        handView.SetFingerImageActive(pressed: true, released: true);
        animator.SetBool(SingleHand, false);
    }

    /// <summary>Shows the drag over and over, until the hand is hidden.</summary>
    public void DragHand(Vector3 from, Vector3 to)
    {
        _dragLoop?.Stop();
        shownDrag = (from, to);
        handView.Show();
        animator.SetBool(SingleHand, true);
        _dragLoop = StartRoutine(DragHandRoutine(from, to));
    }

    private IEnumerable<Wait> DragHandRoutine(Vector3 from, Vector3 to)
    {
        handView.SetFingerImageActive(pressed: false, released: true);
        while (true)
        {
            handView.SetPosition(from);
            yield return Wait.Seconds(pauseBeforeFingerPress);
            handView.SetFingerImageActive(pressed: true, released: false);
            yield return Wait.Seconds(pauseAfterFingerPress);
            for (var start = Clock.Now; Clock.Now - start < dragDuration;)
            {
                handView.SetPosition(Vector3.Lerp(from, to, (Clock.Now - start) / dragDuration));
                yield return Wait.NextFrame;
            }

            handView.SetPosition(to);
            yield return Wait.Seconds(pauseBeforeFingerRelease);
            handView.SetFingerImageActive(pressed: false, released: true);
            yield return Wait.Seconds(pauseAfterFingerRelease);
        }
    }
}
