/*
 * Keeps a search and its matched players in public fields, which start as null, zero or invalid
 * until they are set.
 */
namespace Kestrune.Region.Model;

/// <summary>A search as a region's services keep it among themselves.</summary>
public sealed class MatchMakingState
{
    public string? playerId;
    public string? serverId;
    public string? serverIp;
    public ushort serverPort;
    public string? room;
    public string? gameModeId;
    public string? arenaId;
    public string? heroId;
    public string? skinId;
    public DateTime lastFetch;
    public DateTime timeEnteredMatchMaking;
    public MatchMakingStatus status;
    public List<MatchMakingPlayerInfo>? matchedPlayers;
}

/// <summary>
/// A value type: an element read from matchedPlayers is a copy, and changing it leaves the list as
/// it was.
/// </summary>
public record struct MatchMakingPlayerInfo(
    string? playerId, string playerName, int team, int level, string heroId, string skinId, int rank);
