/*
 * Chains one tutorial to the completion of another, named by the trigger data. When a completion
 * is announced, the check looks the earlier tutorial up in the player's record, and the base class
 * then requests this one through the delayed event, because delayTrigger is set.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Follows another tutorial, a frame after it completes.</summary>
public sealed class TutorialCompletedTutorialTrigger : MenuTutorialTrigger
{
    private readonly string previousTutorialName;
    private MenuTutorialDefinitions tutorialDefinitions = null!;

    public TutorialCompletedTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName, string? triggerData)
        : base(game, uiFramework, tutorialName)
    {
        (previousTutorialName, delayTrigger) = (triggerData ?? "", true);
        lifecycle.AddDependency<MenuTutorialDefinitions>(found => tutorialDefinitions = found);
        lifecycle.onInitialize += () =>
        {
            // An unknown name only warns here; IsDependencyCompleted then stays false and the
            // tutorial is not started.
            if (!tutorialDefinitions.Has(previousTutorialName))
                warning($"Tutorial with name '{previousTutorialName}' not found");
        };
        lifecycle.onObserve += () => lifecycle.Observe(menuTutorial.events.onCompleteTutorial, codeName =>
        {
            if (codeName == previousTutorialName && !IsTutorialAlreadyCompleted())
                CheckTriggerConditionsAlreadyMet();
        });
    }

    public override bool CheckTriggerConditionsAlreadyMet() =>
        ReadyWhen(base.CheckTriggerConditionsAlreadyMet() && IsDependencyCompleted());

    /// <summary>
    /// The record is up to date inside the completion event, since MenuTutorial writes it before
    /// raising the event.
    /// </summary>
    private bool IsDependencyCompleted() =>
        tutorialDefinitions.Has(previousTutorialName)
        && localPlayerData.menuTutorial.HasPlayedTutorial(previousTutorialName);
}
