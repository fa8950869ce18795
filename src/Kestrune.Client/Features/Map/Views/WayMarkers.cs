using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.View;

public static class WayMarkers
{
    /// <summary>Stretches a bar from the hero to the nearest edge of a circle, or hides it for a hero inside.</summary>
    public static void ShowWay(this IMarkerView bar, Map map, Vector3 hero, Vector3 centre, float radius)
    {
        var outwards = hero - centre;
        var isOutside = radius > 0 && outwards.Length() >= radius;
        bar.SetActive(isOutside);
        if (!isOutside)
            return;

        var way = map.UnclampedWorldToMapScale(centre + outwards.Normalized * radius - hero).XY;
        bar.SetMarkerHeight(way.Length());
        bar.SetMarkerRotation(Quaternion.Around(Vector3.UnitZ, Vector2.SignedAngle(Vector2.UnitY, way)));
    }
}
