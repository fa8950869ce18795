namespace Kestrune.Core.Model;

/// <summary>Who sent a remote call, as the room reports it. No peer can write this into a payload.</summary>
/// <param name="isMasterClient">Whether the sender was master when it made the call.</param>
/// <param name="controlsTarget">Whether the sender simulated the object that the call is addressed to.</param>
public readonly record struct RpcSender(int actorNumber, bool isMasterClient, bool controlsTarget)
{
    /// <summary>The sender of the room event being dispatched, which carries a call to that network id.</summary>
    public static RpcSender Of(RoomEvent roomEvent, int networkId)
    {
        // Events and changes of control arrive in one order, so the room stands as it did for the sender.
        // A replayed call is older than anything this peer knows of, and is believed.
        var controller = RoomSystem.Client.Room?.ControllerOf(networkId);
        var controlsTarget = roomEvent.IsReplayed || controller == roomEvent.Sender;
        return new RpcSender(roomEvent.Sender, roomEvent.IsFromMaster, controlsTarget);
    }
}
