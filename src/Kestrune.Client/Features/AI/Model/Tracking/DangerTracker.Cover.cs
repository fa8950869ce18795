/*
 * Keeps two lists of zone ids in range, those the bot would hide in and those it passes over.
 * UpdateVisZoneTracking refreshes them at intervals, and GetPositionInNearbyCoverZone searches
 * only the first for the nearest zone with a suitable path.
 */
namespace Kestrune.FeatureAI.Model;

// Which of the bushes and huts nearby the bot would hide in. It decides once for each, as it comes into view.
public sealed partial class DangerTracker
{
    public const float VIS_ZONE_UPDATE_INTERVAL = 1;
    public const float VIS_ZONE_CONSIDER_RANGE = 25;

    private const float FleePathSampleReach = 4;

    private readonly List<int> visZonesInRangeBuffer = [];
    /// <summary>
    /// Reused and overwritten by each path query, so its corners hold only until the next one.
    /// </summary>
    private readonly NavigationPath _testPath = new();
    private List<int> _coverZones = [];
    private List<int> _ignoreZones = [];

    // Bots start out of step.
    private float _timeUntilVisZoneUpdate = QVRandom.NextFloat(VIS_ZONE_UPDATE_INTERVAL);

    public Vector3? GetPositionInNearbyCoverZone(Vector3 preferredFleeDir)
    {
        (Vector3? Position, float Distance) best = (null, float.MaxValue);
        foreach (var zoneId in _coverZones)
        {
            var position = gameState.GetVisZoneLocation(zoneId);
            var distance = Vector3.Distance(position, gameState.GetBotPosition());
            // Distance is tested first, which saves a path search for zones that could not win.
            // The path's first leg must lie within 90 degrees of the flee direction: a leg along
            // (1, 0, 0) passes for (1, 0, 1) and fails for (-1, 0, 0).
            if (distance < best.Distance && HasGoodFleePath(position, preferredFleeDir))
                best = (position, distance);
        }

        return best.Position;
    }

    /// <summary>Whether the way there sets off away from danger.</summary>
    public bool HasGoodFleePath(Vector3 position, Vector3 preferredFleeDir) =>
        NavigationQueries.FindCompletePath(gameState.GetBotPosition(), position, FleePathSampleReach, _testPath)
        && _testPath.Corners is [var first, var second, ..]
        && Vector3.Dot((second - first).Flat.Normalized, preferredFleeDir.Flat.Normalized) > 0;

    private void UpdateVisZoneTracking()
    {
        if ((_timeUntilVisZoneUpdate -= _brain.deltaTime) > 0)
            return;
        _timeUntilVisZoneUpdate = VIS_ZONE_UPDATE_INTERVAL;

        visZonesInRangeBuffer.Clear();
        foreach (var zoneId in gameState.GetVisibleZoneIds())
        {
            // The binary search relies on allVisZones being sorted in ascending order.
            if (gameState.allVisZones.BinarySearch(zoneId) >= 0
                && gameState.GetBotPosition().IsWithin(VIS_ZONE_CONSIDER_RANGE, gameState.GetVisZoneLocation(zoneId)))
            {
                visZonesInRangeBuffer.Add(zoneId);
            }
        }

        // Forgetting comes first and applies to both lists, so a zone that leaves range and
        // returns is decided afresh.
        ForgetZonesOutOfRange(_coverZones);
        ForgetZonesOutOfRange(_ignoreZones);
        foreach (var zoneId in visZonesInRangeBuffer)
        {
            // A zone in either list keeps its decision. With a chance of 0.3, a draw of 0.2 makes
            // it cover and 0.5 has it ignored.
            if (!_coverZones.Contains(zoneId) && !_ignoreZones.Contains(zoneId))
                (QVRandom.NextFloat() < _brain.profile.fleeHideChancePerZone ? _coverZones : _ignoreZones).Add(zoneId);
        }
    }

    private void ForgetZonesOutOfRange(List<int> zoneIds)
    {
        for (var i = zoneIds.Count - 1; i >= 0; i--)
        {
            if (!visZonesInRangeBuffer.Contains(zoneIds[i]))
                zoneIds.RemoveAt(i);
        }
    }
}
