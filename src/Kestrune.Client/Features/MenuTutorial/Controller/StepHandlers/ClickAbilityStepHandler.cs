/*
 * Guides the player to the details button of one ability card. HandleStep notes the ability and
 * waits for the selection screen, then PerformStepActions looks for the card a frame later. If the
 * carousel does not have it yet, it waits and tries again; otherwise it presents the card and
 * listens for the click, which ends the step through OnClick.
 */
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Points at an ability's card in the loadout screen, and ends the step when its details are opened.</summary>
public sealed class ClickAbilityStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework,
    Func<AbilityCarouselUIController> getAbilityCarouselUIController)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    private AbilityCarouselUIController _abilityCarouselUIController = null!;
    private string _abilityCodeName = "";
    private int _frameCounter;
    private Layout? _layoutGroup;

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        // For this kind of step the hook name is an ability's code name.
        _abilityCodeName = step.interactionSettings.hookName ?? "";
        _abilityCarouselUIController = getAbilityCarouselUIController();
        view.SetCanvasMode(false);
        WaitForScreen(
            () => uiFramework.GetHandle<AbilitySelectionView>() is { isShown: true },
            () => view.SkipFrames(InThisStep(() => PerformStepActions(step, null)), 1));
        return Task.CompletedTask;
    }

    /// <summary>
    /// The hooks are not used, only passed on to the retry: the card comes from the carousel.
    /// </summary>
    public override void PerformStepActions(MenuTutorialStepDefinition step, List<TutorialHook>? hooks)
    {
        if (_abilityCarouselUIController.GetAbilityCardByCodeName(_abilityCodeName) is not { } card)
        {
            WaitInThisStep(
                WaitUntilAbilityCardIsFound,
                () => view.SkipFrames(InThisStep(() => PerformStepActions(step, hooks)), 1));
            return;
        }

        ShowTutorialElements();
        // Null if the card has no parent or the parent has no layout. Kept so that OnClick can
        // enable it again.
        _layoutGroup = card.SceneObject.Parent?.Get<Layout>();
        view.onClick += OnClick;
        PresentElement(step, card.SceneObject.Rect, card.goToDetailsButton.SceneObject, layoutGroup: _layoutGroup);
    }

    public override void OnClick()
    {
        base.OnClick();
        _layoutGroup?.Enabled = true;
    }

    // The first time, the card is given two more frames to settle into its place.
    public bool WaitUntilAbilityCardIsFound()
    {
        if (_abilityCarouselUIController.GetAbilityCardByCodeName(_abilityCodeName) is null)
            return false;
        // Checks that find the card compare 0, 1 and then 2, so the third one passes. The count is
        // not reset between steps, so later waits pass on the first find.
        return _frameCounter++ > 1;
    }
}
