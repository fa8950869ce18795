namespace Kestrune.Server.Rooms;

/// <summary>
/// Who has been in a room with whom, so that a match is credited only to players who were in it, and once. Only the
/// last room of each player counts, which keeps the record as small as the rooms themselves.
/// </summary>
internal sealed class Meetings
{
    // Players who have gone stay listed until so many are; then the record starts afresh.
    private const int MostPlayers = 20_000;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, HashSet<string>> _companions = [];

    /// <summary>The player has entered a room with these in it, the player among them.</summary>
    public void Met(string room, string userId, IReadOnlyList<string> inRoom)
    {
        lock (_lock)
        {
            if (_companions.Count > MostPlayers)
                _companions.Clear();
            _companions[userId] = [.. inRoom.Where(other => other != userId)];
            foreach (var other in inRoom.Where(other => other != userId))
            {
                if (_companions.TryGetValue(other, out var theirs))
                    theirs.Add(userId);
                else
                    _companions[other] = [userId];
            }
        }
    }

    /// <summary>
    /// Credits a match to the players whom the reporter names: themselves, or those met in the reporter's last room
    /// who have not been credited through the reporter since. Gives the first player who is neither, and then credits
    /// nobody.
    /// </summary>
    public string? TakeCredit(string reporterId, IEnumerable<string> playerIds)
    {
        var others = playerIds.Where(playerId => playerId != reporterId).ToList();
        lock (_lock)
        {
            var companions = _companions.GetValueOrDefault(reporterId) ?? [];
            if (others.FirstOrDefault(playerId => !companions.Contains(playerId)) is { } stranger)
                return stranger;
            companions.ExceptWith(others);
            return null;
        }
    }
}
