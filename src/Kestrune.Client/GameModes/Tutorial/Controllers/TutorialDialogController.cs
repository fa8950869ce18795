/*
 * Turns the tutorial's show and hide events into a text dialog. ReadModals indexes the
 * definition's modals by step when the lifecycle initialises; after that onShowDialog leads to
 * Present, at once or through a timer, and onHideDialog leads to Dismiss. A tap only asks the
 * tutorial to hide the step, and the closing itself waits for the event. What Present takes (the
 * movement block, the HUD request, the hidden main layer), Dismiss gives back, so the two must
 * change together.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

public sealed class TutorialStepToTutorialModalDefinitionDictionary
    : VeskSerializableDictionary<TutorialStep, TutorialModalDefinition>;

/// <summary>The guide's text box. The player stands still behind it, and may tap it away after a moment.</summary>
public sealed class TutorialDialogController : ArenaBaseDialogController
{
    public static readonly AnimationName Active = "Active";

    internal TutorialStepToTutorialModalDefinitionDictionary _eventKeyToDescription = new();
    internal UiRect _layoutRoot = null!;
    internal SceneObject _tapText = null!;
    internal Label _descriptionText = null!;
    internal Button _tapButton = null!;
    internal AudioUIOnPointerDown _soundComponent = null!;
    internal Animator _animator = null!;
    /// <summary>
    /// In synced seconds, counted from Present and not from the show event: with a delay of 2 and
    /// the default 4, the dialog can be tapped 6 seconds after the event.
    /// </summary>
    internal float _timeUntilInteractionAllowed = 4;

    private Tutorial _tutorial = null!;
    private MainLayerUIHook _mainLayerUIHook = null!;
    /// <summary>
    /// Set by Present and handed back to the tutorial on a tap; None once a hide event for a known
    /// step has come.
    /// </summary>
    private TutorialStep _currentShowingEventKey;

    public TutorialDialogController()
    {
        lifecycle.AddDependency<Tutorial>(tutorial => _tutorial = tutorial);
        lifecycle.AddDependency<MainLayerUIHook>(hook => _mainLayerUIHook = hook);
        lifecycle.onInitialize += ReadModals;
        lifecycle.onObserve += HandleObserve;
        // The hash code is the key of this controller's HUD request, so Present, Dismiss and this
        // handler must all use the same one.
        lifecycle.onDestroy += () => VeskLocalCharacterInputController.ClearRequest(GetHashCode());
    }

    protected override bool ShouldInterceptRaycast => false;

    public void UICallHideDialog()
    {
        // First, since the step that goes on may show the next dialog at once.
        SetTappable(false);
        _tutorial.HideDialog(_currentShowingEventKey);
    }

    private void ReadModals()
    {
        foreach (var modal in _tutorial.definition.tutorial.modalDefinitions)
            _eventKeyToDescription.AddToDictionaryOnly(modal.eventKey, modal);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_tutorial.tutorialEvents.onShowDialog, HandleShowDialog);
        lifecycle.Observe(_tutorial.tutorialEvents.onHideDialog, HandleHideDialog);
    }

    private void HandleShowDialog(TutorialStep step, float delaySeconds, int displayIndex)
    {
        // A step without a modal closes whatever dialog is up, so that an earlier step's text does
        // not stay on the screen.
        if (!_eventKeyToDescription.TryGetValue(step, out var modal))
        {
            if (isShown)
                Dismiss();
            return;
        }

        // Locked before any delay, so a dialog that is still up from an earlier step cannot be
        // tapped while the next one waits.
        SetTappable(false);
        if (delaySeconds > 0)
            After(delaySeconds, () => Present(step, modal));
        else
            Present(step, modal);
    }

    private void HandleHideDialog(TutorialStep step)
    {
        if (!_eventKeyToDescription.ContainsKey(step))
            return;
        _currentShowingEventKey = TutorialStep.None;
        Dismiss();
    }

    private void Present(TutorialStep step, TutorialModalDefinition modal)
    {
        _tutorial.BlockMovementAndAttacksForHumanPlayer();
        (_currentShowingEventKey, _descriptionText.Text) = (step, modal.description);
        Show();
        _animator.SetBool(Active, true);
        After(_timeUntilInteractionAllowed, () => SetTappable(true));
        _mainLayerUIHook.SetVisible(false);
        VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode());
        // Comes after the description is set, since the layout has to fit the new text.
        _layoutRoot.RebuildLayout();
    }

    /// <summary>The content stays active: it is the animator that takes it off the screen.</summary>
    private void Dismiss()
    {
        VeskLocalCharacterInputController.ClearRequest(GetHashCode());
        _tutorial.UnblockMovementAndAttacksForHumanPlayer();
        _animator.SetBool(Active, false);
        _mainLayerUIHook.SetVisible(true);
    }

    private void SetTappable(bool tappable) =>
        _tapText.ActiveSelf = _tapButton.Interactable = _soundComponent.Enabled = tappable;

    /// <summary>
    /// The timer takes a due time on the synced clock, not a duration, hence the sum; it fires
    /// once.
    /// </summary>
    private void After(float seconds, Action action) =>
        lifecycle.ObserveTimer(arena.events.onTimer, action, SyncedTime.time + seconds, repeatCount: 1);
}
