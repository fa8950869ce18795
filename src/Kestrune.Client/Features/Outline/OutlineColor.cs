namespace Kestrune.FeatureOutline;

public readonly record struct OutlineColor(Color outline, Color fill, bool alwaysShow = false);

/// <summary>How characters are marked: the rim around one in plain sight, and the fill of one behind scenery.</summary>
public sealed class OutlineColors
{
    public OutlineColor BEING_HIT;
    public OutlineColor SelfSeeThrough;
    public OutlineColor EnemySeeThrough;
    public OutlineColor AllySeeThrough;
    public OutlineColor EnemyTargeted;
    public OutlineColor EnemyTargetedInRange;
}
