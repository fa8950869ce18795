/*
 * Remembers positions and turns down any tested position that lies less than BLACK_SPOT_RADIUS
 * from one of them, or that has no walkable mesh near it.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureNavigation.Model;

/// <summary>Destinations that no path could reach.</summary>
public sealed class NavigationBlackSpots
{
    public const float BLACK_SPOT_RADIUS = 2;

    private const float SampleReach = 3;

    [JsonProperty] private List<SimpleVector3> _blackSpots = [];

    public void AddBlackSpot(Vector3 position) => _blackSpots.Add(position);

    public bool IsPositionValid(Vector3 testPosition, bool alreadyOnNavMesh)
    {
        // Distances are measured from the point on the mesh, not from the one passed in.
        var onMesh = alreadyOnNavMesh
            ? testPosition
            : NavigationQueries.Nearest(testPosition, SampleReach, Navigation.walkableMask);
        if (onMesh is not { } position)
            return false;

        foreach (var spot in _blackSpots)
        {
            if (position.IsWithin(BLACK_SPOT_RADIUS, spot))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The copy gets a list of its own, so spots added to one do not show up in the other.
    /// </summary>
    public NavigationBlackSpots Clone() => new() { _blackSpots = [.. _blackSpots] };
}
