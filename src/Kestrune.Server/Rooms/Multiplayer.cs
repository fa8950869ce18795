using System.Net;
using Kestrune.Server.Matchmaking;
using Kestrune.Server.Storage;

namespace Kestrune.Server.Rooms;

/// <summary>
/// What matches between people need of the server: its matchmaker, the game in which each player searches, its rooms
/// and who met in them.
/// </summary>
internal sealed class Multiplayer : IDisposable
{
    private readonly ServerSettings _settings;
    private readonly HeadlessHosts? _hosts;
    private RoomHosting? _rooms;

    public Multiplayer(ServerSettings settings, GameData data)
    {
        _settings = settings;
        if (settings is { HostsRooms: true, HeadlessHosts: { } hostSettings })
            _hosts = new HeadlessHosts(hostSettings, settings.DataDirectory);
        var random = settings.Seed is { } seed ? new Random(seed) : new Random();
        List<string> heroes = [.. data.Heroes.Select(hero => hero.Basic.CodeName)];
        Matchmaker = new Matchmaker(
            new ArenaPool(data.Revision.ArenaDefinitions), new Lineup(heroes, random), _hosts, settings.Time, random,
            settings.MatchmakingWait, settings.LogError);
        Games = new LatestGames(Matchmaker);
    }

    public Meetings Meetings { get; } = new();

    public Matchmaker Matchmaker { get; }

    public LatestGames Games { get; }

    /// <summary>The UDP port of the rooms; 0 while there are none.</summary>
    public int RoomPort => _rooms?.Endpoint.Port ?? 0;

    public IPEndPoint? RoomEndpoint => _rooms?.Endpoint;

    /// <summary>Opens the rooms, when the server hosts them, once the server listens at its address.</summary>
    /// <exception cref="ServerException">The UDP port cannot be bound.</exception>
    public void Open(Database database, Uri address)
    {
        if (!_settings.HostsRooms)
            return;
        // Hosts run on this machine, where an address that stands for every interface is no place to call.
        _hosts?.Backend = address.Host is "0.0.0.0" or "[::]" ? new UriBuilder(address) { Host = "127.0.0.1" }.Uri : address;

        // A fixed port is shared with HTTP, one over TCP and one over UDP; a free one is found for each.
        _rooms = RoomHosting.Start(database, _settings.Endpoint, Entered, _settings.Time);
    }

    public void Dispose()
    {
        _hosts?.Dispose();
        _rooms?.Dispose();
    }

    private void Entered(string room, string userId, IReadOnlyList<string> inRoom)
    {
        Meetings.Met(userId, inRoom);
        Matchmaker.RoomEntered(room);
    }
}
