using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>
/// Waits until a screen has played its entrance, then runs the step as usual; a step without hooks is only that pause.
/// </summary>
public sealed class WaitForViewAnimationStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    /// <summary>Seconds: the longest wait for the entrance to begin.</summary>
    public const double WAIT_TIMEOUT = 1.0;

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        BeginRun(view);
        var stopwatch = NonAllocatingStopwatch.Start();

        // The screen is looked for at every poll: it may open after the step has begun, or not at all.
        WaitInThisStep(
            () => IsAnimationPlaying(Screen()) || HasTimedOut(stopwatch, WAIT_TIMEOUT),
            () => WaitInThisStep(() => !IsAnimationPlaying(Screen()), () =>
            {
                base.HandleStep(step, view, game).Forget();
                if (GetHooks(step, out _) is [])
                    OnClick();
            }));
        return Task.CompletedTask;

        ViewHandle? Screen() => FindHandle(step.waitForViewAnimationType);
    }

    public static bool IsAnimationPlaying(ViewHandle? handle) => handle?.loadedAsset is { IsPlayingAnimation: true };

    public static bool HasTimedOut(NonAllocatingStopwatch stopwatch, double timeoutSeconds) =>
        stopwatch.ElapsedSeconds > timeoutSeconds;
}
