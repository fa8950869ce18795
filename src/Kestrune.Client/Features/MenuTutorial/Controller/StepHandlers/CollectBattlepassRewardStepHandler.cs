/*
 * Leads the player to one prize in the battle pass. HandleStep waits until the timeline exists,
 * StartStep finds the card by its number and presents it at the end of the frame, and OnClick ends
 * the step.
 */
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Points at a prize of the battle pass's free track, and ends the step when it is pressed.</summary>
public sealed class CollectBattlepassRewardStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    private MenuTutorialStepDefinition _step;
    private Layout? _layoutGroup;

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        _step = step;
        view.SetCanvasMode(false);
        WaitForScreen(() => Timeline() is not null, StartStep);
        return Task.CompletedTask;
    }

    public override void OnClick()
    {
        base.OnClick();
        _layoutGroup?.Enabled = true;
    }

    /// <summary>
    /// Searched for on each call and not kept, so a later step finds the timeline that exists by
    /// then.
    /// </summary>
    private static BattlepassTimelineController? Timeline() =>
        World.Current.Scenes.Find<BattlepassTimelineController>();

    private void StartStep()
    {
        var timeline = Timeline()!;
        // The hook name is the card's number as text: "3" asks for card 3. Text that is no number,
        // or a number without a card, is logged and the step is passed over, so that the player is
        // not left waiting for a click that cannot come.
        if (!int.TryParse(_step.interactionSettings.hookName, out var index)
            || timeline.GetRewardCard(index) is not { } card)
        {
            EngineLog.Error($"The battle pass has no prize \"{_step.interactionSettings.hookName}\" to point at.");
            MoveToNextStep();
            return;
        }

        _layoutGroup = timeline.GetLayoutGroup();
        view.onClick += OnClick;
        // Copied because the action runs later, when the field may already hold another step.
        var step = _step;
        view.PerformAtFrameEnd(InThisStep(() => PresentElement(
            step, card.SceneObject.Rect, card._interaction.SceneObject, layoutGroup: _layoutGroup)));
    }
}
