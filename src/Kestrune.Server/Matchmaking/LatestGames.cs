namespace Kestrune.Server.Matchmaking;

/// <summary>
/// The game in which each player searches now. A game signs in with no session of the player's own, and renews its
/// session by signing in with it; so the sessions of the player's latest game are those from its first sign-in on, and
/// an older one is a game that has been closed or replaced, whose calls may still be on their way. Only the latest
/// game's search counts: the older games' neither start one, nor read or withdraw the latest game's. Players who have
/// not signed in since the server started have no record, and all their sessions count. Safe to call from any thread.
/// </summary>
internal sealed class LatestGames(Matchmaker matchmaker)
{
    private readonly Lock _lock = new();

    /// <summary>The number of each player's first session in their latest game.</summary>
    private readonly Dictionary<string, long> _firstSessions = [];

    /// <summary>A new game has signed the player in, so a search of theirs is an older game's, and ends.</summary>
    public void Began(string playerId, long firstSession)
    {
        lock (_lock)
            _firstSessions[playerId] = firstSession;
        matchmaker.Leave(playerId);
    }

    public bool IsLatest(string playerId, long session)
    {
        lock (_lock)
            return !_firstSessions.TryGetValue(playerId, out var first) || session >= first;
    }
}
