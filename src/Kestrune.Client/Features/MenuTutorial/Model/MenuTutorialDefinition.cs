namespace Kestrune.FeatureMenuTutorial.Model;

public enum MenuTutorialTriggerType
{
    tutorialCompleted,
    playerLevelReached,
    screenName,
    collectedLevelReward,
    featureUnlocked,
    totalHeroesUnlocked,
    totalAbilitiesUnlocked,
    heroReadyToUpgrade,
    abilityReadyToUpgrade,
    forceUntilTutorialIsComplete,
}

public enum MenuTutorialEnums { forced, suggested }

public sealed class MenuTutorialDefinition : Definition
{
    public MenuTutorialEnums type;
    public MenuTutorialStepDefinition[] steps = [];
    public MenuTutorialTriggerType triggerType;

    /// <summary>What it means depends on the kind of trigger.</summary>
    public string? triggerData;

    /// <summary>Code names of the tutorials that must be completed first.</summary>
    public string[]? prerequisiteTutorials;
}
