using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>
/// Runs the steps of one handler key, one at a time, and is also the handler of steps that name none: it waits for the
/// step's screen, presents the step while that screen is up, and ends the step on a click of its first hook.
/// </summary>
/// <remarks>
/// Work that a step puts off (a wait, a delay, the end of the frame) is tied to that step: once the step has ended,
/// it does nothing, so that it can never disturb the step after it.
/// </remarks>
public class MenuTutorialStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
{
    protected readonly MenuTutorial menuTutorial = menuTutorial;
    protected readonly TutorialHookCollection hookCollection = hookCollection;
    protected readonly IAnalytics analytics = analytics;
    protected readonly UIFramework uiFramework = uiFramework;
    protected MenuTutorialView view = null!;

    private ViewHandle? _monitoredScreenHandle;
    private bool _screenWasShown;
    private MenuTutorialStepDefinition _currentStep;
    private List<TutorialHook> _currentHooks = [];
    private int _run;
    private readonly List<TutorialHookController> _hookedOnScreen = [];

    public virtual async Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        var run = BeginRun(view);
        _currentStep = step;
        view.onClick += OnClick;
        _currentHooks = GetHooks(step, out _);
        ViewHandle? handle;
        while ((handle = GetScreenHandle(step)) is null)
        {
            await Frames.Next();
            if (!IsCurrentRun(run))
                return;
        }

        (_monitoredScreenHandle, _screenWasShown) = (handle, false);
        handle.EnteredState += OnScreenStateChanged;
        if (handle.isShown)
            OnScreenStateChanged(handle.State);
        else
            HideTutorialElements();
    }

    /// <summary>Highlights the hooks, the first to be clicked, and shows the hand and the texts.</summary>
    public virtual void PerformStepActions(MenuTutorialStepDefinition step, List<TutorialHook>? hooks) =>
        Present(() => PointAtHooks(step, hooks));

    private void PointAtHooks(MenuTutorialStepDefinition step, List<TutorialHook>? hooks)
    {
        ShowTutorialElements();
        Vector3? hookPosition = null;
        if (hooks is not { Count: > 0 })
        {
            StopPointing();
        }
        else
        {
            view.HighlightElements(hooks);
            hookPosition = hooks[0].Get<SceneObject>().Position;
            if (!string.IsNullOrEmpty(step.handSettings.offset))
                view.ShowHand(step.handSettings, hookPosition.Value);
        }

        ShowTexts(step, hookPosition);
    }

    public virtual void OnClick()
    {
        StopMonitoringScreen();
        view.onClick -= OnClick;
        ClearOverlayAfterClick();
        MoveToNextStep();
    }

    /// <param name="worldSpaceCanvas">Whether any of them lies on a canvas in the world.</param>
    public List<TutorialHook> GetHooks(MenuTutorialStepDefinition step, out bool worldSpaceCanvas)
    {
        (worldSpaceCanvas, var hooks) = (false, new List<TutorialHook>());
        var names = step.interactionSettings.hookName?.Split(',') ?? [];
        if (names is [] || names[0].Length == 0)
            return hooks;
        foreach (var name in names)
        {
            if (hookCollection.GetHook(name.Trim()) is not { } hook)
                continue;
            hooks.Add(hook);
            worldSpaceCanvas |= hook.belongsToWorldSpaceCanvas;
        }

        return hooks;
    }

    /// <returns>None while the step's screen is not open.</returns>
    public ViewHandle? GetScreenHandle(MenuTutorialStepDefinition step) => FindHandle(step.screenType);

    public void ShowTutorialElements() => view.SetVisualsActive(true);
    public void HideTutorialElements() => view.SetVisualsActive(false);

    public void StopMonitoringScreen()
    {
        _monitoredScreenHandle?.EnteredState -= OnScreenStateChanged;
        _monitoredScreenHandle = null;
    }

    /// <summary>
    /// Voids whatever the step still had put off, once the menu that ran it is gone: a wait for its screen would
    /// otherwise go on every frame for good, after a restart or a match that began in the middle of the step.
    /// </summary>
    public void Abandon()
    {
        _run++;
        StopMonitoringScreen();
    }

    public void SendStepStartAnalyticsEvent() => SendStepEvent(step => step.analyticsEventOnStart);
    public void SendStepClickAnalyticsEvent() => SendStepEvent(step => step.analyticsEventOnClick);

    /// <summary>The open view whose class has that full name.</summary>
    protected ViewHandle? FindHandle(string? fullTypeName) =>
        string.IsNullOrEmpty(fullTypeName) ? null : uiFramework.FindHandle(fullTypeName);

    /// <summary>Marks the start of a step on that overlay; whatever an earlier one put off is void from here on.</summary>
    protected int BeginRun(MenuTutorialView view)
    {
        this.view = view;
        return ++_run;
    }

    protected bool IsCurrentRun(int run) => run == _run;

    /// <summary>Ends the step in the model, after voiding whatever it still had put off.</summary>
    protected void MoveToNextStep()
    {
        _run++;
        menuTutorial.MoveTutorialToNextStep();
    }

    /// <summary>The action, unless the step that was running when this was called has ended by then.</summary>
    protected Action InThisStep(Action action)
    {
        var run = _run;
        return () =>
        {
            if (run == _run)
                action();
        };
    }

    /// <summary>
    /// Waits for the step's screen with the overlay out of the way: whatever comes up first, such as a screen's
    /// explanation, lies under the overlay and would be out of the player's reach.
    /// </summary>
    protected void WaitForScreen(Func<bool> isUp, Action then)
    {
        if (!isUp())
            HideTutorialElements();
        WaitInThisStep(isUp, then);
    }

    /// <summary>Waits for the condition while this step lasts.</summary>
    protected void WaitInThisStep(Func<bool> condition, Action action)
    {
        var run = _run;
        view.WaitUntil(() => run != _run || condition(), InThisStep(action));
    }

    /// <summary>Shows the highlights, hand and texts now, and again after the screen has laid itself out anew.</summary>
    /// <param name="heldStill">Layouts that the presentation switches off; they lay out the screen at a new size.</param>
    protected void Present(Action present, params Layout?[] heldStill)
    {
        view.PresentAgainOnResize(InThisStep(present), InThisStep(() =>
        {
            foreach (var layout in heldStill)
                layout?.Enabled = true;
        }));
        present();
    }

    /// <summary>Lifts one element above the overlay, with the hand and the texts at its anchor.</summary>
    /// <param name="target">What is clicked; the element itself when none.</param>
    protected void PresentElement(
        MenuTutorialStepDefinition step, UiRect? root, SceneObject? target, UiImage? frame = null,
        Layout? layoutGroup = null, UiRect? anchor = null) =>
        Present(() => LiftElement(step, root, target, frame, layoutGroup, anchor), layoutGroup);

    private void LiftElement(
        MenuTutorialStepDefinition step, UiRect? root, SceneObject? target, UiImage? frame, Layout? layoutGroup,
        UiRect? anchor)
    {
        ShowTutorialElements();
        Vector3? hookPosition = root is null ? null : (anchor ?? root).SceneObject.Position;
        layoutGroup?.Enabled = false;
        if (root is not null)
        {
            var element = MenuTutorialView.HighlightedElementData.Of(root.SceneObject);
            view.HighlightElement(element, useFrame: true, useInteraction: true, target, frame);
            view.ShowHand(step.handSettings, hookPosition!.Value);
        }
        else
        {
            StopPointing();
        }

        ShowTexts(step, hookPosition);
    }

    /// <summary>Reports the click on the step's target, and takes its text, highlights and hand off the overlay.</summary>
    protected void ClearOverlayAfterClick()
    {
        SendStepClickAnalyticsEvent();
        view.HideText();
        StopPointing();
    }

    protected void ShowTexts(MenuTutorialStepDefinition step, Vector3? hookPosition)
    {
        if (string.IsNullOrEmpty(step.displayTextSettings.text))
            view.HideText();
        else
            view.ShowText(step.displayTextSettings, hookPosition);
        if (string.IsNullOrEmpty(step.guideDialogSettings.text))
            view.HideGuideDialog();
        else
            view.ShowGuideDialog(step.guideDialogSettings);
    }

    private void StopPointing()
    {
        view.ResetAllHighlights(clearInteractions: true);
        view.HideHand();
    }

    // The screen's first show presents the step; from then on the overlay comes and goes with the screen.
    private void OnScreenStateChanged(ViewState state)
    {
        if (state != ViewState.Shown)
        {
            if (_screenWasShown)
                HideTutorialElements();
        }
        else if (_screenWasShown)
        {
            ShowTutorialElements();
        }
        else
        {
            PresentOnFirstShow();
        }
    }

    /// <summary>Presents the step after its delay, else at the frame's end, and reports that it has begun.</summary>
    private void PresentOnFirstShow()
    {
        _screenWasShown = true;
        var (step, hooks, screen) = (_currentStep, _currentHooks, _monitoredScreenHandle);
        if (step.delaySeconds > 0)
        {
            view.PerformAfterSeconds(step.delaySeconds, InThisStep(() =>
            {
                if (PassedOverPurchaseOutOfReach(step, hooks, screen))
                    return;
                view.SetCanvasMode(hooks is [{ belongsToWorldSpaceCanvas: true }, ..]);
                PerformStepActions(step, hooks);
            }));
        }
        else
        {
            view.PerformAtFrameEnd(InThisStep(() =>
            {
                if (!PassedOverPurchaseOutOfReach(step, hooks, screen))
                    PerformStepActions(step, hooks);
            }));
        }

        SendStepStartAnalyticsEvent();
    }

    /// <summary>
    /// A purchase that wants more than currency, or that is not on offer at all, cannot be made from its screen: a step
    /// that waited for its press would hold the menu for good. Such a step is passed over.
    /// </summary>
    private bool PassedOverPurchaseOutOfReach(
        MenuTutorialStepDefinition step, List<TutorialHook> hooks, ViewHandle? screen)
    {
        var name = hooks is [var first, ..] ? first.codeName : FirstHookName(step);
        var isOutOfReach = hooks is [var target, ..]
            ? IsPurchaseOutOfReach(target.Get<SceneObject>())
            : IsPurchaseOutOfReachOn(screen, name);
        if (!isOutOfReach)
            return false;

        EngineLog.Warning($"\"{name}\" cannot be bought now: the step that points at it is passed over.");
        StopMonitoringScreen();
        view.onClick -= OnClick;
        MoveToNextStep();
        return true;
    }

    /// <summary>
    /// Whether the screen holds, under that hook name, a purchase that cannot be made. A button hidden ever since its
    /// screen was built has never filed its hook, so the screen is searched for it, hidden elements included.
    /// </summary>
    protected bool IsPurchaseOutOfReachOn(ViewHandle? screen, string hookName)
    {
        if (hookName.Length == 0 || screen?.loadedAsset is not { } loaded)
            return false;

        loaded.SceneObject.CollectInChildren(_hookedOnScreen, includeInactive: true);
        var isOutOfReach = false;
        foreach (var hooked in _hookedOnScreen)
        {
            if (hooked.codeName == hookName)
            {
                isOutOfReach = IsPurchaseOutOfReach(hooked.SceneObject);
                break;
            }
        }

        // The list would otherwise hold the screen's elements after the screen has gone.
        _hookedOnScreen.Clear();
        return isOutOfReach;
    }

    private static bool IsPurchaseOutOfReach(SceneObject element) =>
        element.GetInParents<PurchaseButtonView>() is { isOnOffer: false };

    private static string FirstHookName(MenuTutorialStepDefinition step) =>
        step.interactionSettings.hookName?.Split(',')[0].Trim() ?? "";

    private void SendStepEvent(Func<MenuTutorialStepDefinition, string?> name)
    {
        if (menuTutorial.current is not { } tutorial || menuTutorial.stepIndex < 0
            || menuTutorial.stepIndex >= tutorial.steps.Length)
            return;
        if (name(tutorial.steps[menuTutorial.stepIndex]) is { Length: > 0 } stepId)
            analytics.SendTutorialStepEvent(stepId);
    }
}
