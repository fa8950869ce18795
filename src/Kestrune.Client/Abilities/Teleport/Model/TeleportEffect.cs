/*
 * Chooses where a teleporting character lands, and moves it there when the effect is enabled. Up
 * to 20 random points in a ring around the caster are dropped onto a floor, then tested against
 * the arena's border and the other characters. The first point to pass is taken at once. Failing
 * that, the best crowded point recorded on the way is used, or the caster's own position if none
 * was recorded.
 */
namespace Kestrune.AbilityTeleport.Model;

/// <summary>Every peer draws a spot of its own; the others are then corrected by the owner's position.</summary>
public sealed class TeleportEffect : AbilityEffect
{
    private const int MAX_TELEPORT_ATTEMPTS = 20;
    private const float NAVMESH_SEARCH_RADIUS = 4;
    private const float BUFFER_SPACE_TO_BORDER = 3;
    private const int MAX_RAYCAST_HITS = 10;

    /// <summary>
    /// Reused by each attempt, so entries beyond the latest hit count are left over from earlier
    /// rays.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[MAX_RAYCAST_HITS];
    private readonly List<Vector3> _floors = [];

    public TeleportEffect(CastingInfo info) : base(info) =>
        lifecycle.onEnable += () => character.TeleportAndReleaseTargeting(FindTeleportLocation());

    private Vector3 FindTeleportLocation()
    {
        var area = arena.components.Get<PlayableArea>();
        var origin = character.position;
        var minRadius = new ClipFloatState(attributes[AttributeName.minRadius]);
        var maxRadius = new ClipFloatState(attributes[AttributeName.maxRadius]);
        area.ClipRadius(new(origin, 2 * BUFFER_SPACE_TO_BORDER), ref minRadius);
        area.ClipRadius(new(origin, BUFFER_SPACE_TO_BORDER, radiusMuliplier: 2), ref maxRadius);

        // The starting position stays the answer when no attempt gets as far as the crowd test, as
        // when each one misses the floor or the border test.
        var (best, farthestDistance) = (origin, 0f);
        for (var attempt = 0; attempt < MAX_TELEPORT_ATTEMPTS; attempt++)
        {
            // Y is zero because only the heading matters here; the height comes from the floor
            // search.
            var direction = new Vector3(QVRandom.NextFloat(-1, 1), 0, QVRandom.NextFloat(-1, 1)).Normalized;
            var location = origin + direction * QVRandom.NextFloat(minRadius, maxRadius);
            log.Medium($"attempt {attempt} teleportLocation {location}");
            if (!FindFloor(ref location))
            {
                log.Medium($"    attempt {attempt}: could not find floor");
            }
            else if (area.IsPointValid(new(location, BUFFER_SPACE_TO_BORDER))
                && TestTeleportLocationAgainstOtherCharacters(location, ref best, ref farthestDistance))
            {
                return location;
            }
        }

        log.Medium($"    best point: {best}. p={origin}");
        return best;
    }

    /// <summary>A bridge and the path beneath it are equally likely.</summary>
    private bool FindFloor(ref Vector3 location)
    {
        // The ray spans the full height of the world, so it can meet several storeys at one spot.
        // At most 10 hits fit the buffer.
        var count = AbilityUtils.Raycast(
            new Ray(location with { Y = Game.MAX_WORLD_HEIGHT }, Vector3.Down), _hits,
            Game.MAX_WORLD_HEIGHT - Game.MIN_WORLD_HEIGHT, PhysicsLayer.defaultRaycastLayer.LayerInt);
        _floors.Clear();
        foreach (var hit in _hits.AsSpan(0, count))
        {
            // A hit counts only if a permitted navigation point lies within 4 units of it, and
            // that point, not the hit, becomes the floor.
            if (NavigationMap.Current.FindNearest(
                    hit.Point, NAVMESH_SEARCH_RADIUS, Navigation.playerTeleportDestinationMask, out var floor))
                _floors.Add(floor.Position);
        }

        if (_floors.Count == 0)
            return false;
        location = _floors[QVRandom.NextInt(0, _floors.Count)];
        return true;
    }

    /// <summary>
    /// The two refs carry over between attempts and change only for a crowded point that beats the
    /// recorded distance.
    /// </summary>
    private bool TestTeleportLocationAgainstOtherCharacters(
        Vector3 location, ref Vector3 fallback, ref float fallbackDistance)
    {
        var isClear = true;
        foreach (var other in arena.characters.allCharacters)
        {
            var distance = Vector3.Distance(location, other.position);
            // The caster does not crowd itself, and a distance exactly equal to the minimum is far
            // enough.
            if (other == character || distance >= attributes[AttributeName.minDistanceToEnemy])
                continue;
            isClear = false;
            if (distance > fallbackDistance)
                (fallback, fallbackDistance) = (location, distance);
        }

        return isClear;
    }
}
