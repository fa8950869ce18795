using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Region.Model;

namespace Kestrune.FeatureMatchMaking.Model;

// A headless host is started for one match, which its command line describes.
public sealed partial class MatchMaking
{
    /// <summary>The other players in the host's room.</summary>
    public int connectionCount { get; private set; }

    public int connectionCapacity { get; private set; } = 10;
    public List<MatchmakingPlayerInfo>? expectedPlayers { get; private set; }

    public void SetStatus(GameServerStatus value) => status = value;

    public void SetConnectionCount(int count) => connectionCount = count;

    public void SetConnectionCapacity(int capacity) => connectionCapacity = capacity;

    /// <summary>Hosts the room named on the command line. The arena definitions must have been deployed.</summary>
    public void SetupMatch(string? arena, List<MatchmakingPlayerInfo>? players)
    {
        if (!game.components.Get<ArenaDefinitions>().TryGet(arena ?? "", out var definition))
            throw new ArgumentException($"Arena {arena} not found in definitions.", nameof(arena));

        expectedPlayers = players;
        if (!game.components.Get<MatchLauncher>().JoinGameAsMatchmakingHost(arena, game.commandLineArgs.room))
            error($"Unable to start the game with the arena provided. ({arena}, {arena})");

        status = GameServerStatus.loading;
        connectionCapacity = definition.totalPlayers;
    }

    private void HandleJoinedRoom(string room)
    {
        if (!game.isHeadlessClient)
            return;

        log.Low($"Joined room {room}. Match making is expecting {game.commandLineArgs.room}.");
        if (room == game.commandLineArgs.room)
            status = GameServerStatus.playing;
    }
}
