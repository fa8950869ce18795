/*
 * Waits for the hero collection to be shown, finds the card that the step names, and lifts it
 * above the overlay to be clicked. HandleStep goes to OnViewShown directly or through the
 * framework's event, and StartStep follows, repeating itself until the card exists. The click ends
 * the step through the base class.
 */
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Points at a hero's card in the collection, and ends the step when it is pressed.</summary>
public sealed class SelectHeroStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    private MenuTutorialStepDefinition _step;
    private Layout? _layoutGroup;

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        _step = step;
        // Loaded is not enough: the collection may wait behind its explanation, which the overlay would cover.
        if (uiFramework.GetHandle<HeroSelectionView>() is { isShown: true } handle)
        {
            OnViewShown(handle);
        }
        else
        {
            HideTutorialElements();
            uiFramework.onViewShown += OnViewShown;
        }
        return Task.CompletedTask;
    }

    public void OnViewShown(ViewHandle handle)
    {
        // The event reports other views too; the subscription stays until the collection itself is
        // shown.
        if (handle.loadedAsset is not HeroSelectionView screen)
            return;
        view.SetCanvasMode(false);
        uiFramework.onViewShown -= OnViewShown;
        StartStep(screen);
    }

    public override void OnClick()
    {
        base.OnClick();
        // PresentElement switched this layout off to hold the cards in place.
        _layoutGroup?.Enabled = true;
    }

    private void StartStep(HeroSelectionView screen)
    {
        // Here the hook name is looked up among the screen's cards, not in the hook collection.
        var displayName = _step.interactionSettings.hookName ?? "";
        if (screen.GetHeroCard(displayName) is not { } card)
        {
            // The click is subscribed only after the card is found, so repeated attempts do not
            // add it twice.
            WaitInThisStep(() => screen.GetHeroCard(displayName) is not null, () => StartStep(screen));
            return;
        }

        ShowTutorialElements();
        _layoutGroup = screen.GetLayoutGroup();
        view.onClick += OnClick;
        var step = _step;
        view.PerformAtFrameEnd(InThisStep(() => PresentElement(
            step, card.SceneObject.Rect, card._cardPressedButton.SceneObject, layoutGroup: _layoutGroup)));
    }
}
