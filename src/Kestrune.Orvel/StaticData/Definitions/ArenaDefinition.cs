namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>What the backend needs to know of an arena.</summary>
public sealed class ArenaDefinition(
    BasicDefinitionData basic,
    string gameMode,
    bool inPool = false,
    int totalPlayers = 0)
{
    public readonly BasicDefinitionData Basic = basic;
    public readonly string GameMode = gameMode;
    public readonly bool InPool = inPool;
    public readonly int TotalPlayers = totalPlayers;
}
