/*
 * Turns custom events of the tutorial into animator triggers through a table that must not be
 * empty at initialization. A listed event queues the sound, if one is set, and then sets the
 * trigger.
 */
namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Sets an animator's triggers, with a sound, at the tutorial's custom events.</summary>
public sealed class OnCustomEventTriggerAnimation : TutorialSceneController
{
    internal StringToStringDictionary _tutorialKeyToTrigger = new();
    internal Animator? _animator;
    internal AudioEventData? _audioSource;

    public OnCustomEventTriggerAnimation()
    {
        lifecycle.onInitialize += () =>
            check(_tutorialKeyToTrigger.Count > 0, $"[{GetType().Name}] null key on {SceneObject.Name}");
        lifecycle.onObserve += () => lifecycle.Observe(tutorial.tutorialEvents.onCustomEvent, React);
    }

    private void React(string key)
    {
        // A key with no entry stops here, before both the sound and the trigger.
        if (_tutorialKeyToTrigger.GetValueOrDefault(key) is not { } trigger)
            return;
        log.Medium($"{GetType().Name} calling {trigger} on {SceneObject.Name} because {key} happened");
        // Sound and animator are optional independently: with either missing, the other still
        // runs.
        if (_audioSource is not null)
            AudioServiceController.singleton?.EnqueueSfx(_audioSource);
        _animator?.SetTrigger(trigger);
    }
}
