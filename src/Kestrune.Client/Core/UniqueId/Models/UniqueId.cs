namespace Kestrune.Core.Model;

/// <summary>Ids that are unique across a match without asking anyone: each peer draws from its actor's block.</summary>
public sealed class UniqueId : ArenaComponent
{
    public const int IDS_PER_CLIENT = 1_000_000;

    private int _localActorNumber;
    private int _uniqueIDCounter;
    private int _maxID;
    private int _minID;

    public UniqueId(Game inGame, Arena inArena) : base(inGame, inArena) =>
        lifecycle.onObserve += HandleObserve;

    /// <summary>Fails before the local player has entered a room, and when the block is used up.</summary>
    public int GetNewUniqueClientID()
    {
        check(_localActorNumber != 0);
        check(_minID <= _uniqueIDCounter && _uniqueIDCounter < _maxID - 1);
        return _uniqueIDCounter++;
    }

    public List<int> GetNewUniqueClientIDs(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => GetNewUniqueClientID())];

    internal void HandleLocalPlayerEnteredRoom(int actorNumber)
    {
        _localActorNumber = actorNumber;
        _minID = _uniqueIDCounter = actorNumber * IDS_PER_CLIENT;
        _maxID = _minID + IDS_PER_CLIENT;
    }

    private void HandleObserve() =>
        lifecycle.Observe(arena.events.onLocalPlayerEnteredRoom, HandleLocalPlayerEnteredRoom);
}
