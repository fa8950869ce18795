namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>
/// Repeats its tutorial at every show of the main menu while the player's next journey map is forced, unless another
/// trigger has a tutorial to give.
/// </summary>
public sealed class ForceUntilTutorialIsCompleteTutorialTrigger(
    Game game, UIFramework uiFramework, string tutorialName, Func<bool> isAnyOtherTriggerEnabled)
    : MenuTutorialTrigger(game, uiFramework, tutorialName)
{
    private bool isForced => localPlayerData.userJourney.InFTUE && localPlayerData.userJourney.IsNextMapForced;

    public override bool IsTutorialAlreadyCompleted() => !isForced;

    public override void HandleViewShown(ViewHandle handle)
    {
        if (!isForced || isAnyOtherTriggerEnabled() || handle.loadedAsset is not MainMenuView)
            return;
        triggerState = TriggerState.Ready;
        TryTriggerTutorial();
    }

    public override bool CheckTriggerConditionsAlreadyMet()
    {
        var top = uiFramework.GetTopmostHandle(out _);
        return ReadyWhen(
            base.CheckTriggerConditionsAlreadyMet() && isForced && !isAnyOtherTriggerEnabled()
            && top?.loadedAsset is MainMenuView);
    }
}
