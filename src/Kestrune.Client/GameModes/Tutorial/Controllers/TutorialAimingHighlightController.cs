/*
 * Hides the aiming dialog at the first aim after it appears. HandleShowDialog reacts to that one
 * step and starts WatchAim, which waits until the aiming magnitude rises above 0. Disabling the
 * controller, or showing the dialog again, cancels the wait under way.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>In the first match, takes the aiming hint away as soon as the player aims.</summary>
public sealed class TutorialAimingHighlightController : TutorialSceneController
{
    private CancellationTokenSource? _trackingCts;

    public TutorialAimingHighlightController()
    {
        lifecycle.onObserve += () => lifecycle.Observe(tutorial.tutorialEvents.onShowDialog, HandleShowDialog);
        lifecycle.onDisable += () => _trackingCts?.Cancel();
    }

    private void HandleShowDialog(TutorialStep step, float delaySeconds, int displayIndex)
    {
        if (step != TutorialStep.EVENT_HIGHLIGHT_AIMING || !tutorial.IsFirstFtueMatch())
            return;
        // Ends the wait of an earlier showing, so that two do not watch for the same aim.
        _trackingCts?.Cancel();
        _trackingCts = new CancellationTokenSource();
        WatchAim(_trackingCts.Token).Forget();
    }

    private async Task WatchAim(CancellationToken ct)
    {
        // With no input controller in the scenes there is nothing to watch, and the dialog is not
        // hidden from here.
        if (World.Current.Scenes.Find<VeskLocalCharacterInputController>() is not { } controls)
            return;
        await Frames.Until(() => controls.aimingMagnitude > 0, ct);
        tutorial.HideDialog(TutorialStep.EVENT_HIGHLIGHT_AIMING);
    }
}
