/*
 * Carries the announcements of MenuTutorial to its listeners, from start through steps to
 * completion.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

public sealed class MenuTutorialEvents : Events
{
    public Event onStartTutorial = new("MenuTutorialEvents.onStartTutorial");

    /// <summary>With the index of the step to run.</summary>
    public Event<int> onTutorialStep = new("MenuTutorialEvents.onTutorialStep");

    /// <summary>
    /// Raised once the tutorial is recorded and current is already null.
    /// </summary>
    public Event<string> onCompleteTutorial = new("MenuTutorialEvents.onCompleteTutorial");
    public Event<string> onTriggerTutorialDelayed = new("MenuTutorialEvents.onTriggerTutorialDelayed");
}
