namespace Kestrune.Core.Network;

/// <summary>The keys under which a match describes itself in its room. Every peer must use the same.</summary>
public static class RoomProperties
{
    public const string ArenaCodeName = "arenaCodeName";
    public const string RoomCreator = "roomCreator";

    /// <summary>The user ids of everyone who has entered, joined by commas.</summary>
    public const string CharactersIDs = "charactersIDs";

    public const string ServerSettings = "REALTIME_SERVER_SETTINGS";

    /// <summary>A player's property, not the room's.</summary>
    public const string PlayerSessionParameters = "playerSessionParameters";
}
