/*
 * Keeps the places that bots may notice, filled from portal entrances and cleared of them once the
 * portals stop working. Portal places sit in two lists as the same objects, so they can be
 * withdrawn without touching any others.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>The places of an arena that are worth a visit: the entrances of its portals.</summary>
public sealed class BotArenaFeatures
{
    public const float NOTICE_FEATURE_RANGE = 25;

    private const float PortalStandOff = 0.5f;

    private readonly List<BotArenaFeature> _portalFeatures = [];

    public enum FeatureSuitability
    {
        WhenAttacking,
        WhenFleeing,
        WhenExploring,
    }

    public List<BotArenaFeature> features { get; } = [];

    public void AddPortals(IEnumerable<(Vector3 position, Vector3 facingDir)> entrances)
    {
        foreach (var entrance in entrances)
        {
            // The visit position lies half a unit behind the entrance: with a unit vector facing
            // +x at x = 10, bots walk to x = 9.5.
            var feature = new BotArenaFeature(
                entrance.position,
                [FeatureSuitability.WhenFleeing, FeatureSuitability.WhenExploring],
                entrance.position - entrance.facingDir * PortalStandOff);
            _portalFeatures.Add(feature);
            features.Add(feature);
        }
    }

    /// <summary>
    /// Can be called repeatedly: once the portal list is empty, nothing happens.
    /// </summary>
    public void NotifyPortalsNoLongerActive()
    {
        foreach (var feature in _portalFeatures)
            features.Remove(feature);
        _portalFeatures.Clear();
    }

    /// <summary>Appends to the results.</summary>
    public void GetNearbyArenaFeatures(Vector3 location, List<BotArenaFeature> results)
    {
        // Distance is measured to the place itself, not to its visit position.
        foreach (var feature in features)
        {
            if (location.IsWithin(NOTICE_FEATURE_RANGE, feature.location))
                results.Add(feature);
        }
    }
}
