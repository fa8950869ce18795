namespace Kestrune.FeatureHUDMessages.Controller;

/// <summary>Sounds an announcement the moment it is made, however long it then waits to be shown.</summary>
public sealed class HUDMessagesAudioController : ArenaBaseController
{
    internal Dictionary<HUDMessageTypes, AudioEventData> _audioEvents = [];

    public HUDMessagesAudioController() =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onHudMessage, HandleHudMessages);

    private void HandleHudMessages(HUDMessageTypes type, string text)
    {
        if (_audioEvents.TryGetValue(type, out var sound))
            AudioServiceController.singleton?.EnqueueSfx(sound);
    }
}
