using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Shows or hides a group of the HUD, for good, when the tutorial reaches one of its cues.</summary>
public sealed class TutorialUIActivator : TutorialSceneController
{
    internal bool _defaultVisible = false;

    /// <summary>In later matches the group then starts as if its cue had come.</summary>
    internal bool _activationCueOnlyOnFirstMatch;

    internal TutorialStep[] _activationCues = [];

    public TutorialUIActivator() => lifecycle.onEnable += HandleEnable;

    private void HandleEnable()
    {
        var awaitsCue = !_activationCueOnlyOnFirstMatch || tutorial.IsFirstFtueMatch();
        SetVisible(awaitsCue == _defaultVisible);
        if (awaitsCue)
            lifecycle.Observe(tutorial.tutorialEvents.onCustomEvent, HandleCustomEvent);
    }

    private void HandleCustomEvent(string key)
    {
        if (Enum.TryParse<TutorialStep>(key, out var step) && _activationCues.Contains(step))
            SetVisible(!_defaultVisible);
    }

    private void SetVisible(bool visible)
    {
        var group = SceneObject.Require<UiGroup>();
        (group.Alpha, group.Interactable, group.CatchesPointer) = (visible ? 1 : 0, visible, visible);
    }
}
