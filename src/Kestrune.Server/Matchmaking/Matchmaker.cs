using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Server.Matchmaking;

/// <summary>
/// Groups the players who wait for a game mode into matches: as soon as an arena's places are taken, or once the
/// first of them has waited long enough, with bots in the places left. A match between people gets a headless host,
/// and is found only once the host is in its room. Without a host each player gets a match of their own, which their
/// game hosts. A host that quits or stalls before it is in its room sends its players back to the search, once; after a
/// second such host they play matches of their own. Safe to call from any thread.
/// </summary>
internal sealed class Matchmaker(ArenaPool arenas, Lineup lineup, HeadlessHosts? hosts,
    TimeProvider time, Random random, TimeSpan fillAfter, Action<string> logError)
{
    /// <summary>A player who has stopped asking has gone.</summary>
    private static readonly TimeSpan Forgotten = TimeSpan.FromSeconds(30);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Ticket> _tickets = [];

    /// <summary>Matches whose host has not entered their room yet, by room.</summary>
    private readonly Dictionary<string, AwaitedHost> _awaitingHost = [];

    /// <param name="mode">Already known to be a game mode.</param>
    /// <returns>Null when the mode has no arena to play.</returns>
    public MatchmakingState? Join(MatchmakingPlayerInfo player, string mode)
    {
        lock (_lock)
        {
            if (arenas.Draw(mode, random) is null)
                return null;
            Leave(player.PlayerId!);
            var now = time.GetUtcNow().UtcDateTime;
            var state = new MatchmakingState(mode, player.HeroId, player.SkinId, player.PlayerId!)
            {
                Status = MatchmakingStatus.Searching,
                JoinedMatchmakingAt = now,
                LastFetchedAt = now,
            };
            _tickets[player.PlayerId!] = new Ticket(player, state);
            Form(now);
            return Snapshot(state);
        }
    }

    /// <summary>
    /// The player's search as it stands; null when they are not searching. Asking keeps the search from being
    /// forgotten, and is when the matches that are due are formed, for every mode.
    /// </summary>
    public MatchmakingState? Fetch(string playerId)
    {
        lock (_lock)
        {
            var now = time.GetUtcNow().UtcDateTime;
            if (!_tickets.TryGetValue(playerId, out var ticket))
                return null;
            ticket.State.LastFetchedAt = now;
            Form(now);
            return Snapshot(ticket.State);
        }
    }

    /// <summary>Withdraws the player's search, if any; a host left with none of its players is stopped.</summary>
    public void Leave(string playerId)
    {
        lock (_lock)
        {
            if (_tickets.Remove(playerId))
                CheckHosts(time.GetUtcNow().UtcDateTime);
        }
    }

    /// <summary>Someone has entered a room; when it is a match's, its host is in, and the match is found.</summary>
    public void RoomEntered(string room)
    {
        lock (_lock)
        {
            if (!_awaitingHost.Remove(room, out var match))
                return;
            foreach (var ticket in match.Players)
                ticket.State.Status = MatchmakingStatus.Ready;
        }
    }

    private void Form(DateTime now)
    {
        ForgetTheGone(now);
        CheckHosts(now);

        var waiting = _tickets.Values
            .Where(ticket => ticket.State is { Status: MatchmakingStatus.Searching, Room: null })
            .OrderBy(ticket => ticket.State.JoinedMatchmakingAt);
        foreach (var queue in waiting.GroupBy(ticket => ticket.State.QueueId).Select(group => group.ToList()))
        {
            while (queue.Count > 0 && arenas.Draw(queue[0].State.QueueId, random) is { } arena)
            {
                var isFull = queue.Count >= arena.TotalPlayers;
                if (!isFull && now - queue[0].State.JoinedMatchmakingAt < fillAfter)
                    break;
                var players = queue.Take(hosts is null ? 1 : arena.TotalPlayers).ToList();
                queue.RemoveRange(0, players.Count);
                Start(arena, players, now);
            }
        }
    }

    private void ForgetTheGone(DateTime now)
    {
        foreach (var gone in _tickets.Values.Where(ticket => now - ticket.State.LastFetchedAt > Forgotten).ToList())
            _tickets.Remove(gone.Player.PlayerId!);
    }

    /// <summary>
    /// Gives up on each host that is gone or late before it has entered its room, and on each whose players have all
    /// left; the players who still search are matched again.
    /// </summary>
    private void CheckHosts(DateTime now)
    {
        if (hosts is null)
            return;
        foreach (var (room, match) in _awaitingHost.ToList())
        {
            var searching = match.Players.Where(IsSearching).ToList();
            var isRunning = hosts.IsRunning(match.HostId);
            var isLate = now - match.Since > hosts.EnterRoomWithin;
            if (searching.Count > 0 && isRunning && !isLate)
                continue;
            _awaitingHost.Remove(room);
            hosts.Stop(match.HostId);
            if (searching.Count == 0)
                continue;
            logError(isRunning
                ? $"The headless host {match.HostId} has not entered its room in time and is stopped."
                : $"The headless host {match.HostId} has quit before it entered its room.");
            foreach (var ticket in searching)
                LoseHost(ticket, match.Arena);
        }
    }

    /// <summary>Whether the player has neither left nor started a new search since.</summary>
    private bool IsSearching(Ticket ticket) =>
        ReferenceEquals(_tickets.GetValueOrDefault(ticket.Player.PlayerId!), ticket);

    private void LoseHost(Ticket ticket, ArenaPool.Arena arena)
    {
        if (ticket.HasLostHost)
        {
            PlayAlone(ticket, arena);
            return;
        }

        ticket.HasLostHost = true;
        (ticket.State.ArenaId, ticket.State.MatchedPlayers, ticket.State.ServerId, ticket.State.Room) =
            (null, null, null, null);
    }

    private void Start(ArenaPool.Arena arena, List<Ticket> humans, DateTime now)
    {
        var room = Guid.NewGuid().ToString("N");
        var roster = Fill(arena, humans);
        if (hosts?.Start(new MatchConfiguration(room, arena.CodeName, [.. roster]), humans.Count) is not { } host)
        {
            foreach (var ticket in humans)
                PlayAlone(ticket, arena);
            return;
        }

        // Until the host has made the room, nobody could join it: the players search on until it has.
        foreach (var ticket in humans)
            Assign(ticket.State, arena, roster, host, room);
        _awaitingHost[room] = new AwaitedHost(host, arena, now, humans);
    }

    /// <summary>The player's game hosts a match of its own, with its own roster, and names its room itself.</summary>
    private void PlayAlone(Ticket ticket, ArenaPool.Arena arena)
    {
        Assign(ticket.State, arena, Fill(arena, [ticket]), serverId: null, room: "");
        ticket.State.Status = MatchmakingStatus.Ready;
    }

    private static void Assign(
        MatchmakingState state, ArenaPool.Arena arena, List<MatchmakingPlayerInfo> roster, string? serverId, string room) =>
        (state.ArenaId, state.MatchedPlayers, state.ServerId, state.Room) = (arena.CodeName, roster, serverId, room);

    /// <summary>The arena's places, taken by these humans and then by bots.</summary>
    private List<MatchmakingPlayerInfo> Fill(ArenaPool.Arena arena, List<Ticket> humans) =>
        lineup.For(arena, [.. humans.Select(ticket => ticket.Player)]);

    /// <summary>The state as it stands now, for a caller outside the lock.</summary>
    private static MatchmakingState Snapshot(MatchmakingState state) =>
        new(state.QueueId, state.HeroId, state.SkinId, state.PlayerId)
        {
            Status = state.Status,
            JoinedMatchmakingAt = state.JoinedMatchmakingAt,
            LastFetchedAt = state.LastFetchedAt,
            ServerAddress = state.ServerAddress,
            ServerId = state.ServerId,
            ServerPort = state.ServerPort,
            Room = state.Room,
            ArenaId = state.ArenaId,
            MatchedPlayers = state.MatchedPlayers,
        };

    private sealed record Ticket(MatchmakingPlayerInfo Player, MatchmakingState State)
    {
        /// <summary>Whether a host of this player's has gone before it entered its room.</summary>
        public bool HasLostHost { get; set; }
    }

    private sealed record AwaitedHost(string HostId, ArenaPool.Arena Arena, DateTime Since, List<Ticket> Players);
}
