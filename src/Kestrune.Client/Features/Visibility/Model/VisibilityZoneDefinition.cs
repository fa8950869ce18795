namespace Kestrune.FeatureVisibility.Model;

/// <summary>What a zone does to those inside it.</summary>
/// <param name="visibility">Below 1, the share of their vision range that they keep.</param>
/// <param name="speed">Below 1, they count as slowed.</param>
public readonly record struct VisibilityZoneDefinition(string key, float visibility, float speed)
{
    public static readonly VisibilityZoneDefinition DefaultDefinition = new("Default", 1, 1);
    public static readonly VisibilityZoneDefinition DefaultBushDefinition = new("Default", 0.3f, 0.7f);
}

public struct VisibilityZoneSettingsCollection
{
    public VisibilityZoneDefinition[]? settings;
    public float uncoveredFromBushesTimeSecs;
    public float uncoveredFromBushesFadeHiddenTimeSecs;
    public float uncoveredFromBushesFadeVisibleTimeSecs;
    public float hiddenInBushesRegenIncreasePct;
}
