/*
 * Holds the events through which Tutorial speaks to its listeners without knowing them: methods
 * such as ShowDialog and HideDialog raise them, and steps such as CollectAbilityTokensState
 * subscribe while they run.
 */
namespace Kestrune.GameModeTutorial.Model;

public sealed class TutorialEvents : Events
{
    public Event<TutorialStep> onTryStateTransition = new("TutorialEvents.onTryStateTransition");
    public Event<string> onCustomEvent = new("TutorialEvents.onCustomEvent");

    /// <summary>With a delay in seconds, and a display index.</summary>
    public Event<TutorialStep, float, int> onShowDialog = new("TutorialEvents.onShowDialog");

    public Event<TutorialStep> onHideDialog = new("TutorialEvents.onHideDialog");
    public Event<UIHook> onEnableHook = new("TutorialEvents.onEnableHook");
    public Event onToggleHint = new("TutorialEvents.onToggleHint");
    public Event<string> onHideOverlay = new("TutorialEvents.onHideOverlay");
}
