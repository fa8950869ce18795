/*
 * Makes its tutorial ready once the player's level is at or above the required one, checking again
 * at each level reached.
 */
using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Holds from a player level on.</summary>
public sealed class ReachedLevelTutorialTrigger : MenuTutorialTrigger
{
    private readonly int requiredLevel;
    private PlayerProgression playerProgression = null!;

    public ReachedLevelTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName, string? triggerData)
        : base(game, uiFramework, tutorialName)
    {
        // Text that is no whole number gives 0, which a level of 0 or more meets.
        requiredLevel = ParseTriggerData(triggerData, "required player level");
        lifecycle.AddDependency<PlayerProgression>(found => playerProgression = found);
        lifecycle.onObserve += () => lifecycle.Observe(playerProgression.OnLevelReached, _ => ReconsiderAfterChange());
    }

    /// <summary>
    /// With 5 required, level 7 holds too, so a level passed unobserved does no harm.
    /// </summary>
    public override bool CheckTriggerConditionsAlreadyMet() => ReadyWhen(
        base.CheckTriggerConditionsAlreadyMet() && !IsTutorialAlreadyCompleted()
        && playerProgression.currentLevel >= requiredLevel);
}
