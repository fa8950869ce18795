namespace Kestrune.Core.Network;

/// <summary>When the player comes back to the game, takes up a connection that was lost while they were away.</summary>
public sealed class RoomServiceKeepAliveOnPause : Behaviour
{
    private bool _wasAway;

    protected override void OnUpdate()
    {
        var isAway = World.Current.Platform.IsMinimised;
        var hasResumed = _wasAway && !isAway;
        _wasAway = isAway;

        // The first connection has to wait for sign-in, which supplies its region and user id.
        if (!hasResumed || RoomSystem.Client is not { IsConnected: false, UserId: not "" } client)
            return;
        EngineLog.Warning("attempting to reconnect!");
        client.ReconnectAndRejoin();
    }
}
