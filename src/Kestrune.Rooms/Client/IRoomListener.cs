namespace Kestrune.Rooms;

/// <summary>
/// What a <see cref="RoomClient"/> reports; implement only what is needed. Every call comes from inside
/// <see cref="RoomClient.Dispatch"/>, after the client's own state has been brought up to date.
/// </summary>
public interface IRoomListener
{
    void OnConnected() { }

    /// <summary>The client may now join the lobby or a room: after connecting, and after leaving a room.</summary>
    void OnReadyForRooms() { }

    /// <summary>The place to call <see cref="RoomClient.GoOffline"/>, if the room is to go on.</summary>
    void OnDisconnected(DisconnectCause cause) { }

    void OnJoinedLobby() { }

    /// <summary>The listings that changed, oldest first.</summary>
    void OnRoomListChanged(IReadOnlyList<RoomListing> changes) { }

    /// <summary>Also for a room that this client created. The room's cached events come next.</summary>
    void OnJoinedRoom(Room room) { }

    void OnCreateFailed(RoomError error) { }
    void OnJoinFailed(RoomError error) { }
    void OnLeftRoom() { }
    void OnPlayerEntered(RoomPlayer player) { }
    void OnPlayerLeft(RoomPlayer player) { }

    /// <summary>Follows the old master's <see cref="OnPlayerLeft"/>.</summary>
    void OnMasterChanged(RoomPlayer master) { }

    /// <summary>Not for this client's own changes, which apply at once.</summary>
    void OnRoomChanged(PropertyTable changes) { }

    /// <summary>Not for this client's own changes, which apply at once.</summary>
    void OnPlayerChanged(RoomPlayer player, PropertyTable changes) { }

    void OnEvent(RoomEvent roomEvent) { }

    /// <summary>States may be lost or come out of order. The bytes are valid only during the call.</summary>
    void OnState(ViewSnapshot state) { }
}
