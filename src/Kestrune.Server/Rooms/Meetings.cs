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
    public void Met(string userId, IReadOnlyList<string> inRoom)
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
    /// The first player named who is neither the reporter nor met in the reporter's last room and not yet credited
    /// through the reporter since; null when the match may be credited to all of them.
    /// </summary>
    public string? FindStranger(string reporterId, IEnumerable<string> playerIds)
    {
        lock (_lock)
            return Stranger(reporterId, Others(reporterId, playerIds));
    }

    /// <summary>
    /// Credits a match to the players whom the reporter names: themselves, or those met in the reporter's last room
    /// who have not been credited through the reporter since. Gives the first player who is neither, and then credits
    /// nobody.
    /// </summary>
    public string? TakeCredit(string reporterId, IEnumerable<string> playerIds)
    {
        var others = Others(reporterId, playerIds);
        lock (_lock)
        {
            if (Stranger(reporterId, others) is { } stranger)
                return stranger;
            _companions.GetValueOrDefault(reporterId)?.ExceptWith(others);
            return null;
        }
    }

    private static List<string> Others(string reporterId, IEnumerable<string> playerIds) =>
        [.. playerIds.Where(playerId => playerId != reporterId)];

    private string? Stranger(string reporterId, List<string> others)
    {
        var companions = _companions.GetValueOrDefault(reporterId) ?? [];
        return others.FirstOrDefault(playerId => !companions.Contains(playerId));
    }
}
