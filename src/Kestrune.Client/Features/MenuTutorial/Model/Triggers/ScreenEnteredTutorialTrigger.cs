namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Starts its tutorial when a screen of that class is shown, until the tutorial has been completed.</summary>
public sealed class ScreenEnteredTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName, string? screen)
    : MenuTutorialTrigger(game, uiFramework, tutorialName)
{
    public override bool CheckTriggerConditionsAlreadyMet() =>
        base.CheckTriggerConditionsAlreadyMet()
        && uiFramework.GetTopmostHandle(out _, includeLocked: true) is { } top && CheckScreenMatches(top);

    public override void HandleViewShown(ViewHandle handle) => CheckScreenMatches(handle);

    // A tutorial that is running or waiting its turn is not asked for again: it would replay once it ends.
    private bool CheckScreenMatches(ViewHandle handle)
    {
        if (handle.loadedAsset?.GetType().Name != screen || IsTutorialAlreadyCompleted() || IsUnderWay())
            return false;
        triggerState = TriggerState.Ready;
        TryTriggerTutorial();
        // Ready again rather than activated: each show of the screen asks for the tutorial anew.
        triggerState = TriggerState.Ready;
        return true;
    }

    private bool IsUnderWay() =>
        menuTutorial.current?.basic.codeName == tutorialName || menuTutorial.queuedTutorials.Contains(tutorialName);
}
