/*
 * Pairs a zone's bounds with a second box, centred HIGHER_BOUNDS_DIFFERENCE higher.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>Ground that hurts or heals.</summary>
public sealed class BotZone(Bounds bounds)
{
    public const float HIGHER_BOUNDS_DIFFERENCE = 1;

    public Bounds bounds { get; set; } = bounds;
    /// <summary>
    /// Derived once at construction; setting bounds later does not move it.
    /// </summary>
    public Bounds higherBounds { get; set; } =
        bounds with { Center = bounds.Center.CopyAddY(HIGHER_BOUNDS_DIFFERENCE) };
}
