/*
 * Makes its tutorial ready when a check finds exactly the required number of unlocked abilities,
 * repeating the check at each update of ability progression.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Holds while exactly that many abilities are unlocked.</summary>
public sealed class AbilityUnlockedTutorialTrigger : MenuTutorialTrigger
{
    private readonly int requiredAbilityCount;

    public AbilityUnlockedTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName, string? triggerData)
        : base(game, uiFramework, tutorialName)
    {
        // Text that is no whole number gives 0.
        requiredAbilityCount = ParseTriggerData(triggerData, "required ability count");
        lifecycle.onObserve += () =>
            lifecycle.Observe(localPlayerData.abilities.events.onAbilityProgressionUpdate, ReconsiderAfterChange);
    }

    /// <summary>
    /// With 3 required, 4 unlocked does not hold, but readiness gained at 3 is kept.
    /// </summary>
    public override bool CheckTriggerConditionsAlreadyMet() => ReadyWhen(
        base.CheckTriggerConditionsAlreadyMet()
        && localPlayerData.abilities.progression is { } abilities
        && abilities.Count(ability => ability.isUnlocked) == requiredAbilityCount);
}
