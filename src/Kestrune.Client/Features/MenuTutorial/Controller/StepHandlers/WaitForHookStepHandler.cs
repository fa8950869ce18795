using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>
/// Waits for a screen that is not built yet to offer its hook, then runs the step as usual. A purchase that is hidden
/// on its screen when shown offers none, and ends the wait too: the usual run passes over what cannot be bought.
/// </summary>
public sealed class WaitForHookStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        var hookName = step.interactionSettings.hookName ?? "";
        WaitInThisStep(
            () => hookCollection.GetHook(hookName) is not null
                || (GetScreenHandle(step) is { isShown: true } screen && IsPurchaseOutOfReachOn(screen, hookName)),
            () => base.HandleStep(step, view, game).Forget());
        return Task.CompletedTask;
    }
}
