using System.Globalization;

namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>
/// Starts one menu tutorial when its conditions hold: at a show of the main menu once they were found to hold, or when
/// another tutorial completes.
/// </summary>
public abstract class MenuTutorialTrigger : GameComponent
{
    protected readonly UIFramework uiFramework;
    protected readonly string tutorialName;
    protected TriggerState triggerState;
    protected MenuTutorial menuTutorial = null!;
    protected LocalPlayerData localPlayerData = null!;
    protected bool delayTrigger;

    protected MenuTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName) : base(game)
    {
        (this.uiFramework, this.tutorialName) = (uiFramework, tutorialName);
        lifecycle.AddDependency<TutorialComponents>(found => menuTutorial = found.components.Get<MenuTutorial>());
        lifecycle.AddDependency<LocalPlayerData>(found => localPlayerData = found);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    public enum TriggerState { Waiting, Ready, Activated }

    public override bool MustBeUnique() => false;

    public TriggerState State() => triggerState;

    public virtual bool CheckTriggerConditionsAlreadyMet()
    {
        foreach (var prerequisite in menuTutorial.FindTutorial(tutorialName).prerequisiteTutorials ?? [])
        {
            if (!localPlayerData.menuTutorial.HasPlayedTutorial(prerequisite))
                return false;
        }

        return triggerState != TriggerState.Activated;
    }

    public virtual void HandleViewShown(ViewHandle handle)
    {
        if (handle.loadedAsset is MainMenuView)
            TryTriggerTutorial();
    }

    public virtual bool IsTutorialAlreadyCompleted() => localPlayerData.menuTutorial.HasPlayedTutorial(tutorialName);

    public void TryTriggerTutorial()
    {
        if (triggerState != TriggerState.Ready)
            return;
        triggerState = TriggerState.Activated;
        menuTutorial.TriggerTutorial(tutorialName, delayTrigger);
    }

    /// <returns>Whether it holds; then the trigger is ready.</returns>
    protected bool ReadyWhen(bool holds)
    {
        if (holds)
            triggerState = TriggerState.Ready;
        return holds;
    }

    /// <returns>Zero when the text is no whole number, after a warning.</returns>
    protected int ParseTriggerData(string? triggerData, string what)
    {
        if (int.TryParse(triggerData, CultureInfo.InvariantCulture, out var value))
            return value;
        warning($"Could not parse {what} from trigger data {triggerData}");
        return 0;
    }

    /// <summary>
    /// After a change of the player's data: a condition that holds now makes the trigger ready, and its tutorial
    /// starts at the next show of the main menu.
    /// </summary>
    protected void ReconsiderAfterChange()
    {
        if (!IsTutorialAlreadyCompleted())
            CheckTriggerConditionsAlreadyMet();
    }

    protected void HandleTutorialCompleted(string codeName)
    {
        if (!IsTutorialAlreadyCompleted() && CheckTriggerConditionsAlreadyMet())
            TryTriggerTutorial();
    }

    private void HandleEnable()
    {
        if (IsTutorialAlreadyCompleted())
            return;
        uiFramework.onViewShown += HandleViewShown;
        if (CheckTriggerConditionsAlreadyMet())
            return;
        lifecycle.Observe(menuTutorial.events.onCompleteTutorial, HandleTutorialCompleted);
    }

    private void HandleDisable() => uiFramework.onViewShown -= HandleViewShown;
}
