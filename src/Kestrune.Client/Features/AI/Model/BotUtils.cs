namespace Kestrune.FeatureAI.Model;

public static partial class BotUtils
{
    public const float SHORT_ATTACK_RANGE = 4;

    /// <summary>How far inside the circle a point must lie, unless its exact position is asked about.</summary>
    public const float VALIDATE_POINT_BUFFER_SPACE = 2;

    public const float IMPRECISE_ARRIVAL_RADIUS = 1.5f;

    public static Bounds GetNavMeshBounds()
    {
        var vertices = NavigationMap.Current.Triangulate().Vertices;
        if (vertices.Length == 0)
            error("No nav mesh found");
        return vertices.Aggregate(new Bounds(vertices[0], Vector3.Zero), (box, vertex) => box.Including(vertex));
    }

    /// <summary>1 at full health and armour. A term whose maximum is 0 counts 0.</summary>
    public static float GetPercentageProtection(
        float hitPoints, float maxHitPoints, float armorHitPoints, float maxArmorHitPoints, float armorContribution) =>
        MathUtils.SafeDivide(armorHitPoints, maxArmorHitPoints) * armorContribution
        + MathUtils.SafeDivide(hitPoints, maxHitPoints) * (1 - armorContribution);

    public static bool GetCharacterIsCloseRangeAttacker(Character character) =>
        character.modifiedDefinition.range.maxLength <= SHORT_ATTACK_RANGE;

    /// <summary>A destroyed character stays in the arena's lists, and counts as dead.</summary>
    public static bool IsDeadOrGone(Character character) => !character.enabled || character.death.enabled;

    public static bool FindNearbyHealingZone(
        List<BotZone> healingZones, float searchDistance, Vector3 position, out BotZone? closest)
    {
        closest = null;
        var least = searchDistance;
        foreach (var zone in healingZones)
        {
            var distance = Vector3.Distance(position, zone.bounds.ClosestPoint(position));
            if (distance < least)
                (closest, least) = (zone, distance);
        }

        return closest is not null;
    }

    public static Vector3 GetVisZoneWorldPosition(VizZone zone) => zone.SceneObject.Position;
}
