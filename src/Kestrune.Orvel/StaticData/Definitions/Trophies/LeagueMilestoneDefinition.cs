namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A milestone by the total of trophies that it needs.</summary>
public sealed record LeagueMilestoneDefinition(NumberedBundleDefinition PrizeBundle, int TrophiesRequired);
