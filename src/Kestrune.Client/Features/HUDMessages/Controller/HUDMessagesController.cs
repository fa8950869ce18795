/*
 * Queues the arena's announcements and shows them through one reusable view for each message type.
 * Events only fill or clear the queue; HandleUpdate alone hides the current message and takes the
 * next, so no two are on screen together. Each message has a minimum time, which counts while
 * others wait, and a preferred time, which counts while none do. Once gameplay has finished, the
 * queue is emptied and takes nothing more.
 */
using Kestrune.FeatureHUDMessages.View;
using static Kestrune.Core.Model.HUDMessageTypes;

namespace Kestrune.FeatureHUDMessages.Controller;

public sealed record MessagePrefabPair(HUDMessageTypes messageType, Template messagePrefab);

/// <summary>Shows the match's announcements one at a time, in the order in which they were made.</summary>
public sealed class HUDMessagesController : ArenaBaseController
{
    /// <summary>Seconds before a waiting message may replace it.</summary>
    public const float DEFAULT_DISPLAY_MIN_TIME = 0.5f;

    /// <summary>Seconds that it stays when nothing waits.</summary>
    public const float DEFAULT_DISPLAY_PREFERRED_TIME = 2;

    internal List<MessagePrefabPair> _messagePrefabList = [];

    /// <summary>
    /// Filled once on initialization. A type's view is used again for each of its messages, with
    /// the text replaced.
    /// </summary>
    private readonly Dictionary<HUDMessageTypes, HUDMessageView> preallocatedMessages = [];
    private readonly Queue<(HUDMessageTypes Type, string Text)> _waitingMessages = [];
    private HUDMessageView? _currentMessageObject;
    private float _minEndTime;
    private float _preferredEndTime;
    private bool _matchEnded;

    public HUDMessagesController()
    {
        lifecycle.onInitialize += PrecacheAllHudMessages;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// Where both times are equal, a message stays equally long whether or not others wait. Only
    /// the default pair lets a queue shorten it.
    /// </summary>
    private static (float Min, float Preferred) DisplayTimes(HUDMessageTypes type) => type switch
    {
        Kill or DoubleKill or TripleKill or MultiKill or UltraKill or Rampage or UnlockAbility or UpgradeAbility =>
            (2, 2),
        Time => (3, 3),
        GhostCountdown => (1, 1),
        _ => (DEFAULT_DISPLAY_MIN_TIME, DEFAULT_DISPLAY_PREFERRED_TIME),
    };

    private void PrecacheAllHudMessages()
    {
        // Goes through the whole enum, so a new message type without a prefab is reported on
        // initialization and not when it is first announced.
        foreach (var type in Enum.GetValues<HUDMessageTypes>())
        {
            var pair = _messagePrefabList.Find(pair => pair.messageType == type);
            check(pair is not null, $"No prefab entry for for HUD message {type}");
            preallocatedMessages[type] = pair!.messagePrefab.InstantiateInactive(SceneObject).Require<HUDMessageView>();
        }
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onHudMessage, HandleHUDMessage);
        // Drops only what waits; a message already on screen runs to its end.
        lifecycle.Observe(arena.events.onHudMessagesCancelAll, _waitingMessages.Clear);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.events.onGameplayFinished, HandleGameplayFinished);
    }

    private void HandleHUDMessage(HUDMessageTypes messageType, string messageText)
    {
        if (!_matchEnded)
            _waitingMessages.Enqueue((messageType, messageText));
    }

    private void HandleGameplayFinished(ArenaQuitReason reason)
    {
        _matchEnded = true;
        _waitingMessages.Clear();
    }

    private void HandleUpdate()
    {
        if (_currentMessageObject is { } showing)
        {
            // The limit is chosen anew each update. A default message shown at 10 s stays past 12
            // s if nothing waits; if another arrives at 10.2 s it goes after 10.5 s, and if one
            // arrives at 11 s it goes at the next update.
            if (SyncedTime.time <= (_waitingMessages.Count > 0 ? _minEndTime : _preferredEndTime))
                return;
            showing.SceneObject.ActiveSelf = false;
            _currentMessageObject = null;
        }

        // Runs in the same update that hid the last message, so a waiting one follows without a
        // gap.
        if (_waitingMessages.TryDequeue(out var next))
            Show(next.Type, next.Text);
    }

    private void Show(HUDMessageTypes type, string text)
    {
        var (min, preferred) = DisplayTimes(type);
        (_minEndTime, _preferredEndTime) = (SyncedTime.time + min, SyncedTime.time + preferred);
        _currentMessageObject = preallocatedMessages[type];
        _currentMessageObject.SetText(text);
        _currentMessageObject.SceneObject.ActiveSelf = true;
    }
}
