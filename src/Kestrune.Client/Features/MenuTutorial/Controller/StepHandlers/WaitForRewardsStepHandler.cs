using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureRewards.View;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Lets the player look at what a claim brought, and runs the step as usual once that popup is gone.</summary>
public sealed class WaitForRewardsStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);

        // The popup lies under the overlay, which would keep it from being dismissed.
        if (!IsRewardNotifierHidden())
            HideTutorialElements();
        WaitInThisStep(IsRewardNotifierHidden, () => base.HandleStep(step, view, game).Forget());
        return Task.CompletedTask;
    }

    public bool IsRewardNotifierHidden() =>
        uiFramework.GetHandle<RewardNotifierView>() is not { } popup || popup.isHidden || popup.isClosed;
}
