/*
 * Answers line-of-sight questions with physics rays from the source's eye to points on the
 * target's body. CheckLineOfSight first asks the source for this frame's stored result, then
 * requires awareness, then tries the aim points until one succeeds, and stores the outcome.
 * TestLineOfSight judges one ray and hands over to CanRaycastThroughThisWall when the first hit is
 * the source's own wall.
 */
namespace Kestrune.Core.Model;

/// <summary>Whether one character can see another: by up to five rays, cast once a frame for each pair.</summary>
public sealed class CharacterVisionRaycaster(Game inGame, Arena inArena) : ArenaComponent(inGame, inArena)
{
    private const float EyeHeight = 0.75f;
    private const float Overshoot = 1.1f;

    // The aim points, as shares of the target's height and radius: middle, top right, top, bottom right, feet.
    private static readonly float[] heightPercentage = [0.5f, 1, 1, 0.01f, 0.01f];
    /// <summary>
    /// Paired by index with the heights, so both arrays need the same length. For radius 0.5 and
    /// height 2, index 1 gives the offset (0.5, 2, 0).
    /// </summary>
    private static readonly float[] widthPercentage = [0.5f, 1, 0.01f, 1, 0.01f];

    /// <summary>A character sees through the walls that it raised itself.</summary>
    public static bool TestLineOfSight(
        Vector3 from, Vector3 to, int sourceViewId, SceneObject target, out Vector3 hitPoint)
    {
        var (ray, distance) = (new Ray(from, to - from), Vector3.Distance(from, to) * Overshoot);
        hitPoint = to;
        // Hitting nothing counts as seen, with the aim point itself as hitPoint.
        if (!Cast(ray, distance, PhysicsLayer.lineOfSightLayers, out var hit))
            return true;
        // If the hit is no wall, the left side is null, which equals no id.
        if (hit.Collider.SceneObject.GetInParents<WallAreaView>()?.casterViewId == sourceViewId)
            return CanRaycastThroughThisWall(from, ray.Direction, distance, target, out hitPoint);
        hitPoint = hit.Point;
        return hit.Collider.SceneObject == target;
    }

    public static bool CanRaycastThroughThisWall(
        Vector3 from, Vector3 direction, float maxDistance, SceneObject target, out Vector3 hitPoint)
    {
        var hits = Cast(new Ray(from, direction), maxDistance, PhysicsLayer.lineOfSightIgnoreWallsLayers, out var hit);
        // Here a miss counts as unseen and reports the start point.
        hitPoint = hits ? hit.Point : from;
        return hits && hit.Collider.SceneObject == target;
    }

    public bool CheckLineOfSight(Character source, Character target, out Vector3 hitPoint)
    {
        if (source.CheckedRaycastThisFrame(target, out hitPoint, out var isSeen))
            return isSeen;
        isSeen = source.IsInObjectsIAmAwareCollection(target) && ReachesAnyAimPoint(source, target, out hitPoint);
        // Failures are stored too, so that an unseen pair need not be cast again this frame.
        source.CacheLineOfSight(target, hitPoint, isSeen);
        return isSeen;
    }

    private static bool ReachesAnyAimPoint(Character source, Character target, out Vector3 hitPoint)
    {
        // For a hittable height of 2 the eye sits 1.5 above the position.
        var eye = source.position.CopyAddY(EyeHeight * source.modifiedDefinition.physics.hittableHeight);
        var body = target.modifiedDefinition.physics;
        hitPoint = Vector3.Zero;
        for (var i = 0; i < heightPercentage.Length; i++)
        {
            var offset = new Vector3(widthPercentage[i] * body.radius, heightPercentage[i] * body.hittableHeight, 0);
            if (TestLineOfSight(eye, target.position + offset, source.viewID, target.transform, out hitPoint))
                return true;
        }

        return false;
    }

    private static bool Cast(Ray ray, float distance, PhysicsLayer layers, out RayHit hit) =>
        PhysicsWorld.Current.Raycast(ray, distance, new LayerMask(layers.LayerInt), out hit);
}
