using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Made ready by the claim of one level reward; the tutorial starts at the next show of the main menu.</summary>
public sealed class CollectProgressionRewardTutorialTrigger : MenuTutorialTrigger
{
    private readonly int level;
    private PlayerProgression playerProgression = null!;

    public CollectProgressionRewardTutorialTrigger(
        Game game, UIFramework uiFramework, string tutorialName, string? triggerData)
        : base(game, uiFramework, tutorialName)
    {
        level = ParseTriggerData(triggerData, "required player level");
        lifecycle.AddDependency<PlayerProgression>(found => playerProgression = found);
        lifecycle.onObserve += () => lifecycle.Observe(playerProgression.OnLevelRewardClaimed, rewardIndex =>
        {
            if (!IsTutorialAlreadyCompleted() && rewardIndex == level)
                triggerState = TriggerState.Ready;
        });
    }
}
