using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Gives every menu tutorial the trigger that its definition names.</summary>
public sealed class MenuTutorialTriggerController : GameComponent
{
    private readonly TutorialComponents tutorialComponents;
    private MenuTutorialDefinitions definitions = null!;
    private UIFramework uiFramework = null!;

    public MenuTutorialTriggerController(Game game, TutorialComponents tutorialComponents) : base(game)
    {
        this.tutorialComponents = tutorialComponents;
        lifecycle.AddDependency<MenuTutorialDefinitions>(found => definitions = found);
        lifecycle.AddDependency<UIFramework>(found => uiFramework = found);
        lifecycle.onEnable += CreateTutorialTriggers;
    }

    /// <summary>Whether a trigger other than the forced ones has a tutorial to give.</summary>
    /// <remarks>
    /// The triggers are asked with their effects: one that finds its conditions met becomes ready, and one for a screen
    /// that is on top starts its tutorial.
    /// </remarks>
    public bool IsAnyOtherTriggerReady()
    {
        foreach (var trigger in tutorialComponents.components.GetAll<MenuTutorialTrigger>())
        {
            if (trigger is not ForceUntilTutorialIsCompleteTutorialTrigger && HasTutorialToGive(trigger))
                return true;
        }

        return false;
    }

    // Enabled, with its conditions met now or found met before, and its tutorial still to be played.
    private static bool HasTutorialToGive(MenuTutorialTrigger trigger) =>
        trigger.enabled
        && (trigger.CheckTriggerConditionsAlreadyMet()
            || trigger.State() is MenuTutorialTrigger.TriggerState.Ready or MenuTutorialTrigger.TriggerState.Activated)
        && !trigger.IsTutorialAlreadyCompleted();

    private void CreateTutorialTriggers()
    {
        foreach (var definition in definitions.definitions)
        {
            if (Create(definition) is { } trigger)
                tutorialComponents.components.AddEnabled(trigger);
        }
    }

    private MenuTutorialTrigger? Create(MenuTutorialDefinition definition)
    {
        var (name, data) = (definition.basic.codeName, definition.triggerData);
        return definition.triggerType switch
        {
            MenuTutorialTriggerType.tutorialCompleted => new TutorialCompletedTutorialTrigger(game, uiFramework, name, data),
            MenuTutorialTriggerType.playerLevelReached => new ReachedLevelTutorialTrigger(game, uiFramework, name, data),
            MenuTutorialTriggerType.screenName => new ScreenEnteredTutorialTrigger(game, uiFramework, name, data),
            MenuTutorialTriggerType.collectedLevelReward =>
                new CollectProgressionRewardTutorialTrigger(game, uiFramework, name, data),
            MenuTutorialTriggerType.featureUnlocked => null,
            MenuTutorialTriggerType.totalHeroesUnlocked => new HeroUnlockedTutorialTrigger(game, uiFramework, name, data),
            MenuTutorialTriggerType.totalAbilitiesUnlocked =>
                new AbilityUnlockedTutorialTrigger(game, uiFramework, name, data),
            MenuTutorialTriggerType.heroReadyToUpgrade => new HeroReadyToUpgradeTutorialTrigger(game, uiFramework, name),
            MenuTutorialTriggerType.abilityReadyToUpgrade =>
                new AbilityReadyToUpgradeTutorialTrigger(game, uiFramework, name),
            MenuTutorialTriggerType.forceUntilTutorialIsComplete =>
                new ForceUntilTutorialIsCompleteTutorialTrigger(game, uiFramework, name, IsAnyOtherTriggerReady),
            _ => throw new ArgumentOutOfRangeException(nameof(MenuTutorialTriggerType)),
        };
    }
}
