/*
 * Switches one target by a table from event keys to on or off. Initialization checks that the
 * table has an entry, and each custom event of the tutorial is then looked up in it.
 */
namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Switches an object on or off at the tutorial's custom events.</summary>
public sealed class OnCustomEventEnableObject : TutorialSceneController
{
    internal StringToBoolDictionary _tutorialKeyToTrigger = new();
    internal SceneObject _target = null!;

    public OnCustomEventEnableObject()
    {
        lifecycle.onInitialize += () =>
            check(_tutorialKeyToTrigger.Count > 0, $"[{GetType().Name}] null key on {SceneObject.Name}");
        lifecycle.onObserve += () => lifecycle.Observe(tutorial.tutorialEvents.onCustomEvent, HandleCustomEvent);
    }

    private void HandleCustomEvent(string key)
    {
        // An unlisted key leaves the target alone. Presence is tested apart from the value,
        // because false is a valid entry that switches the target off.
        if (!_tutorialKeyToTrigger.TryGetValue(key, out var active))
            return;
        log.Medium($"{GetType().Name} calling {active} on {SceneObject.Name} because {key} happened");
        _target.ActiveSelf = active;
    }
}
