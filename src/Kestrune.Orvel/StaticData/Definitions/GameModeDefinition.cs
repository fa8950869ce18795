namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A game mode and the name of its experience table.</summary>
public sealed class GameModeDefinition(BasicDefinitionData basic, string? progressionKey)
{
    public readonly BasicDefinitionData Basic = basic;
    public readonly string? ProgressionKey = progressionKey;
}
