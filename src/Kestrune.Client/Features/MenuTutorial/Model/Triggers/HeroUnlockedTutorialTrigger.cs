/*
 * Makes its tutorial ready when a check finds exactly the required number of unlocked heroes,
 * repeating the check at each update of hero progression.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Holds while exactly that many heroes are unlocked.</summary>
public sealed class HeroUnlockedTutorialTrigger : MenuTutorialTrigger
{
    private readonly int requiredHeroCount;

    public HeroUnlockedTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName, string? triggerData)
        : base(game, uiFramework, tutorialName)
    {
        // Text that is no whole number gives 0.
        requiredHeroCount = ParseTriggerData(triggerData, "required hero count");
        lifecycle.onObserve += () =>
            lifecycle.Observe(localPlayerData.heroes.events.onHeroProgressionUpdate, ReconsiderAfterChange);
    }

    /// <summary>
    /// With 2 required, a jump from 1 to 3 between checks never makes it ready.
    /// </summary>
    public override bool CheckTriggerConditionsAlreadyMet() => ReadyWhen(
        base.CheckTriggerConditionsAlreadyMet()
        && localPlayerData.heroes.progression.progression is { } heroes
        && heroes.Count(hero => hero.isUnlocked) == requiredHeroCount);
}
