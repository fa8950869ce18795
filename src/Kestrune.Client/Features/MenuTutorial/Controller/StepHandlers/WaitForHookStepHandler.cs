using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Waits for a screen that is not built yet to offer its hook, then runs the step as usual.</summary>
public sealed class WaitForHookStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        var hookName = step.interactionSettings.hookName ?? "";
        WaitInThisStep(() => hookCollection.GetHook(hookName) is not null, () => base.HandleStep(step, view, game).Forget());
        return Task.CompletedTask;
    }
}
