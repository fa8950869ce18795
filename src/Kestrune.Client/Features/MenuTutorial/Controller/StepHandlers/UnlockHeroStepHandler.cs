using Kestrune.FeatureHeroes.Controller;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>
/// Points at a hero on the hero path, and ends the step once the press has unlocked it. An unlock that fails is
/// pointed at again: the steps after this one count the lesson as played. A hero found unlocked already is welcomed
/// as a granted unlock is, and ends the step at once, as the unlock may have gone through with its answer lost, or
/// before the lesson began again; a press on a hero that it cannot unlock ends the step too, as no answer would follow.
/// </summary>
public sealed class UnlockHeroStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    private MenuTutorialStepDefinition _step;
    private HeroPathScreensUIController heroPathScreensUIController = null!;
    private int _stepRun;
    private HeroPathCardView? _card;

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        _stepRun = BeginRun(view);
        SendStepStartAnalyticsEvent();
        _step = step;
        heroPathScreensUIController = game.components.Get<HeroPathScreensUIController>();
        if (heroPathScreensUIController.viewShownFirstTime)
            OnViewShown();
        else
        {
            HideTutorialElements();
            heroPathScreensUIController.viewShownFirstTime.onSet.Add(InThisStep(OnViewShown), oneShot: true);
        }

        return Task.CompletedTask;
    }

    // Shown once, the path may have been left since: the step waits for it to be open again.
    public void OnViewShown() => WaitForScreen(
        () => Screen() is { HeroCardsInitialized: true },
        () => view.SkipFrames(InThisStep(() => StartStep(Screen())), 1));

    public override void OnClick()
    {
        view.onClick -= OnClick;
        FinishStep();
    }

    public void FinishStep()
    {
        ClearOverlayAfterClick();
        if (_card is not { step: HeroPathStep.Ready })
        {
            MoveToNextStep();
            return;
        }

        heroPathScreensUIController.onUnlockAnswered.Subscribe(UnlockAnswered, EventExecutionOrder.Normal);
    }

    private void UnlockAnswered(bool unlocked)
    {
        heroPathScreensUIController.onUnlockAnswered.Unsubscribe(UnlockAnswered);
        if (!IsCurrentRun(_stepRun))
            return;
        if (unlocked)
            MoveToNextStep();
        else
            OnViewShown();
    }

    private HeroPathScreenView? Screen() =>
        uiFramework.GetHandle<HeroPathScreenView>() is { isShowingOrBetter: true, loadedAsset: { } screen }
            ? screen
            : null;

    private void StartStep(HeroPathScreenView? screen)
    {
        if (screen is null)
        {
            OnViewShown();
            return;
        }

        // The overlay draws the way the path does, or the path would cover what is lifted out of it.
        view.SetCanvasMode(screen.canvas?.Mode == CanvasMode.Camera);
        ShowTutorialElements();
        if (!int.TryParse(_step.interactionSettings.hookName, out var index) || index < 0
            || index >= screen.HeroCardCount)
        {
            EngineLog.Error($"The hero path has no card \"{_step.interactionSettings.hookName}\" to point at.");
            MoveToNextStep();
            return;
        }

        _card = screen.GetHeroCard(index);
        if (_card is { step: HeroPathStep.Unlocked, hero: { } unlocked })
        {
            // The unlock went through unseen, so nobody has welcomed the hero: the steps after this one go on from
            // that welcome, as they do after a granted unlock.
            heroPathScreensUIController.Celebrate(unlocked);
            MoveToNextStep();
            return;
        }

        var button = _card.interactionArea;
        view.onClick += OnClick;
        var step = _step;
        view.PerformAtFrameEnd(InThisStep(() => PresentElement(
            step, button.SceneObject.Rect, button.SceneObject, button.SceneObject.Get<UiImage>(),
            anchor: button.SceneObject.Get<UiImage>()?.Rect)));
    }
}
