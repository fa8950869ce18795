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

public sealed class MenuTutorialDefinition : Definition
{
    public MenuTutorialTriggerType triggerType;
}
