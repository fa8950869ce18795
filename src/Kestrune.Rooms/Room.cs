namespace Kestrune.Rooms;

/// <summary>What everyone in a room knows about it. The service holds the original and each client a copy.</summary>
public sealed class Room
{
    internal Room(string name, PropertyTable properties)
    {
        Name = name;
        Properties = properties;
    }

    public string Name { get; }
    public PropertyTable Properties { get; }

    /// <summary>Whether players may join.</summary>
    public bool IsOpen { get; internal set; } = true;

    /// <summary>Whether the lobby lists it.</summary>
    public bool IsVisible { get; internal set; } = true;

    /// <summary>In order of entry.</summary>
    public IReadOnlyList<RoomPlayer> Players => PlayerList;

    /// <summary>The master is whoever has been in the room longest.</summary>
    public int MasterActor => PlayerList is [var first, ..] ? first.Actor : 0;

    internal List<RoomPlayer> PlayerList { get; } = [];

    /// <summary>The present owners of the views that have been taken over.</summary>
    internal Dictionary<int, int> TakenViews { get; } = [];

    public RoomPlayer? FindPlayer(int actor)
    {
        foreach (var player in PlayerList)
        {
            if (player.Actor == actor)
                return player;
        }

        return null;
    }

    /// <summary>The actor that a view belongs to, who may have left. 0 for a scene's view that nobody took.</summary>
    public int OwnerOf(int viewId) => TakenViews.TryGetValue(viewId, out var owner) ? owner : ViewIds.CreatorOf(viewId);

    /// <summary>The actor that simulates a view: its owner, or the master while the owner is not in the room.</summary>
    public int ControllerOf(int viewId) => FindPlayer(OwnerOf(viewId))?.Actor ?? MasterActor;

    /// <summary>
    /// Anyone else could otherwise take a player's character and, with it, the right to speak for it.
    /// </summary>
    internal bool MayTakeOver(int actor, int viewId) =>
        viewId > ViewIds.None && (actor == MasterActor || actor == ViewIds.CreatorOf(viewId));
}
