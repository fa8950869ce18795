namespace Kestrune.FeatureOutline;

/// <summary>The rim of a marked character and the fill it shows through scenery.</summary>
public struct OutlineColor(Color outline, Color fill, bool alwaysShow = false)
{
    // Squared distance between two colours as (r, g, b, a) below which they are the same.
    private const float SameBelowSquared = 9.9999994e-11f;

    public Color outline = outline;
    public Color fill = fill;
    public bool alwaysShow = alwaysShow;

    /// <summary>Equal switches, and colours that differ by no more than rounding.</summary>
    public static bool operator ==(OutlineColor a, OutlineColor b) =>
        a.alwaysShow == b.alwaysShow && Same(a.outline, b.outline) && Same(a.fill, b.fill);

    public static bool operator !=(OutlineColor a, OutlineColor b) => !(a == b);

    public override readonly int GetHashCode() => HashCode.Combine(outline, fill, alwaysShow);

    public override readonly bool Equals(object? obj) => obj is OutlineColor other && other.GetHashCode() == GetHashCode();

    private static bool Same(Color a, Color b) =>
        Vector4.DistanceSquared(a.ToVector(), b.ToVector()) < SameBelowSquared;
}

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
