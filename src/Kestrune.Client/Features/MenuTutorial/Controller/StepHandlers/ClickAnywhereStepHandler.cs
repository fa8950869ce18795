using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Presents its step at once, and ends it on a click anywhere on the overlay but the highlights.</summary>
public sealed class ClickAnywhereStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        view.onOverlayClick += OnClick;
        var hooks = GetHooks(step, out var worldSpaceCanvas);
        view.SetCanvasMode(worldSpaceCanvas);
        view.PerformAtFrameEnd(InThisStep(() => PerformStepActions(step, hooks)));
        SendStepStartAnalyticsEvent();
        return Task.CompletedTask;
    }

    // The next step has begun inside the base; should it be one of these too, its own subscription stays.
    public override void OnClick()
    {
        var overlay = view;
        base.OnClick();
        if (overlay.IsLive())
            overlay.onOverlayClick -= OnClick;
    }
}
