namespace Kestrune.Core.Controller;

/// <summary>Tells the match flow that the arena's scenes have woken.</summary>
public sealed class ArenaReadyNotificationController : ArenaBaseController
{
    private const float Delay = 0.1f;

    public ArenaReadyNotificationController()
    {
        lifecycle.AddDependency<NetworkRoomControllerActive>();
        lifecycle.onInitialize += () => lifecycle.ObserveTimer(
            arena.events.onTimer, arena.NotifyReadyToStart, SyncedTime.time + Delay, repeatCount: 1);
    }
}
