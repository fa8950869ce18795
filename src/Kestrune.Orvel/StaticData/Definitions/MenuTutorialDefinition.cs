namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A menu tutorial, which the backend knows by name alone.</summary>
public sealed record MenuTutorialDefinition(BasicDefinitionData Basic);
