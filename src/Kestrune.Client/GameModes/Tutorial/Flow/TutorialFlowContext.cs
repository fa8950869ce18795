using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Flow;

/// <param name="ct">Cancelled when the step ends, so whatever the step leaves running on it ends too.</param>
public sealed record TutorialFlowContext(
    Game game, Arena arena, Tutorial tutorial, LocalPlayerData localPlayerData, CancellationToken ct)
{
    public TutorialObjectiveController objective => tutorial.objective;
    public TutorialDefinition definition => tutorial.definition;
    public TutorialEvents tutorialEvents => tutorial.tutorialEvents;
    public Character player => check(arena.GetLocalCharacter());

    public void Report(string stepId) => game.components.Get<IAnalytics>().SendTutorialStepEvent(stepId);
    public Task DelaySeconds(float seconds) => TutorialAsyncExtensions.DelaySeconds(seconds, ct);

    public Task ShowDialogAndWait(TutorialStep step, float delaySeconds = 0, int displayIndex = 0)
    {
        tutorial.ShowDialog(step, delaySeconds, displayIndex);
        return tutorialEvents.WaitForDialogHidden(step, ct);
    }

    /// <summary>Goes on at once in a tutorial that has nothing to say there.</summary>
    public Task ShowDialogIfDefined(TutorialStep step) =>
        definition.tutorial.modalDefinitions.Any(modal => modal.eventKey == step)
            ? ShowDialogAndWait(step)
            : Task.CompletedTask;
}
