/*
 * Leads the player to claim a level's reward and waits for the outcome. HandleStep finds the
 * progression screen or waits for it to be shown, and StartStep presents the card once the
 * timeline is generated. The click leads to FinishStep, which subscribes to the reward notifier. A
 * granted claim sets _rewardClaimed, which lets the wait there move on, and a failed one goes back
 * to StartStep.
 */
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>
/// Points at a level's reward, and ends the step once the backend has granted it. A claim that fails points at the
/// card again.
/// </summary>
public sealed class CollectProgressionRewardStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework,
    Func<RewardNotifier> getRewardNotifier)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    private const float SecondsBeforePointing = 0.5f;

    private MenuTutorialStepDefinition _step;
    /// <summary>
    /// Cleared at the start of each step, and set by a granted claim or by a card found already
    /// claimed.
    /// </summary>
    private bool _rewardClaimed;
    private RewardNotifier? _rewardNotifier;
    private PlayerProfileProgressionView? _screen;

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        _rewardClaimed = false;
        SendStepStartAnalyticsEvent();
        _step = step;
        view.SetCanvasMode(false);
        if (uiFramework.GetHandle<PlayerProfileProgressionView>() is { loadedAsset: not null } handle)
            OnViewShown(handle);
        else
            uiFramework.onViewShown += OnViewShown;
        return Task.CompletedTask;
    }

    public void OnViewShown(ViewHandle handle)
    {
        // Other views raise this event too; the subscription stays until the progression screen
        // comes.
        if (handle.loadedAsset is not PlayerProfileProgressionView screen)
            return;
        // Does nothing when HandleStep called this directly, as there was no subscription then.
        uiFramework.onViewShown -= OnViewShown;
        _screen = screen;
        WaitForScreen(() => screen.timelineGenerated, () => StartStep(screen));
    }

    public override void OnClick()
    {
        // Each pointing takes one click; StartStep subscribes again if the claim fails.
        view.onClick -= OnClick;
        FinishStep();
    }

    public void FinishStep()
    {
        ClearOverlayAfterClick();
        // True here only for a card that was claimed beforehand, when there is no response to wait
        // for.
        if (_rewardClaimed)
        {
            MoveToNextStep();
            return;
        }

        _rewardNotifier = getRewardNotifier();
        _rewardNotifier.onRewardClaimed.Subscribe(RewardResponseReceived, EventExecutionOrder.Normal);
        _rewardNotifier.onClaimFailed.Subscribe(RewardRequestFailed, EventExecutionOrder.Normal);
        WaitInThisStep(() => _rewardClaimed, MoveToNextStep);
    }

    public void RewardResponseReceived(Guid claimId)
    {
        // Only sets the flag; the wait begun in FinishStep sees it and moves on. The claim's id is
        // not compared with anything.
        _rewardClaimed = true;
        StopListening();
    }

    // The card is pointed at again, for another try; nothing counts the failure as a claim.
    private void RewardRequestFailed(Guid claimId)
    {
        StopListening();
        if (_screen is { } screen)
            StartStep(screen);
    }

    /// <summary>
    /// Either outcome removes both subscriptions, so that a second try does not leave the notifier
    /// calling twice.
    /// </summary>
    private void StopListening()
    {
        _rewardNotifier?.onRewardClaimed.Unsubscribe(RewardResponseReceived);
        _rewardNotifier?.onClaimFailed.Unsubscribe(RewardRequestFailed);
    }

    /// <summary>
    /// Also runs after a failed claim, so it shows the tutorial elements again that the click had
    /// cleared.
    /// </summary>
    private void StartStep(PlayerProfileProgressionView screen)
    {
        view.SetCanvasMode(false);
        ShowTutorialElements();
        // The hook name is the card's number as text. If it matches no card, the step is skipped
        // rather than left with nothing to click.
        if (!int.TryParse(_step.interactionSettings.hookName, out var index)
            || screen.GetRewardCard(index) is not { } card)
        {
            EngineLog.Error($"The level rewards have no card \"{_step.interactionSettings.hookName}\" to point at.");
            MoveToNextStep();
            return;
        }

        // A claimed card will bring no further response, so the step finishes without a click.
        if (card.CurrentState == ProgressionRewardController.RewardState.Claimed)
        {
            _rewardClaimed = true;
            FinishStep();
            return;
        }

        view.onClick += OnClick;
        // The action runs half a second later, so it keeps its own copy of the step.
        var step = _step;
        view.PerformAfterSeconds(SecondsBeforePointing, InThisStep(() => PresentElement(
            step, card.SceneObject.Rect, card._interactionButton.SceneObject, card.view.cardGraphics,
            anchor: card.view.cardGraphics.Rect)));
    }
}
