/*
 * Holds the local player in place behind the welcome screen until a tap is accepted. HandleEnable
 * adds the movement and jump blockers and sets the earliest closing time; UICallHideDialog checks
 * that time, hides the screen, removes the same two blockers, may move the tutorial on, and then
 * raises onHideOverlay with the overlay's name. The show animation is triggered separately, a
 * fixed delay after onShowMegaMap.
 */
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Greets the player while the arena opens. Its content is on from the start; this only hides it.</summary>
public sealed class TutorialWelcomeScreenController : BaseUIContainerController
{
    public const float ARBITRARY_DELAY_FOR_ANIMATION = 1;
    public static readonly AnimationName ShowTrigger = "Show";

    public float minShowPeriodSeconds;
    public Animator animator = null!;
    public bool moveToNextStepOnClose = true;
    public string overlayName = "";
    public SceneObject tapToContinueText = null!;

    private Arena _arena = null!;
    private float _minCloseTime;

    public TutorialWelcomeScreenController()
    {
        lifecycle.AddDependency<Arena>(arena => _arena = arena);
        lifecycle.onObserve += () => lifecycle.Observe(
            _arena.events.onShowMegaMap,
            () => At(SyncedTime.time + ARBITRARY_DELAY_FOR_ANIMATION, () => animator.SetTrigger(ShowTrigger)));
        lifecycle.onEnable += HandleEnable;
    }

    public void UICallHideDialog()
    {
        // A tap is dropped, not kept for later, if it comes too early, before the arena is
        // revealed, or in a match without a tutorial.
        if (SyncedTime.time < _minCloseTime || !_arena.arenaRevealed
            || _arena.components.GetOptional<Tutorial>() is not { } tutorial)
        {
            return;
        }

        Hide();
        _arena.GetLocalCharacter()?.components.TryRemove<MovementBlocker>();
        _arena.GetLocalCharacter()?.components.TryRemove<JumpBlocker>();
        // Without a following step there is no transition, but the overlay event below is still
        // raised.
        if (moveToNextStepOnClose && StepAfter(tutorial.currentStep) is { } next)
            tutorial.TryStateTransition(next.step);
        tutorial.tutorialEvents.onHideOverlay.Invoke(overlayName);
    }

    /// <summary>
    /// SkipWhile leaves the current step at index 0, so index 1 is the next one. A current step
    /// that is last, or not in the list, gives null.
    /// </summary>
    private ITutorialStep? StepAfter(TutorialStep current) => TutorialStepsDictionary
        .GetSteps(_arena.definition.gameModeDefinition).SkipWhile(each => each.step != current).ElementAtOrDefault(1);

    private void HandleEnable()
    {
        _minCloseTime = SyncedTime.time + minShowPeriodSeconds;
        if (_arena.GetLocalCharacter() is { } player)
        {
            player.components.AddEnabled(new MovementBlocker(game, _arena, player));
            player.components.AddEnabled(new JumpBlocker(game, _arena, player));
        }

        tapToContinueText.ActiveSelf = false;
        // The text appears at the moment that the time check in UICallHideDialog begins to pass.
        At(_minCloseTime, () => tapToContinueText.ActiveSelf = true);
    }

    private void At(float time, Action action) =>
        lifecycle.ObserveTimer(game.events.onTimer, action, time, repeatCount: 1);
}
