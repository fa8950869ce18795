/*
 * Switches off the navigation links that pass through the wall when it is built and switches the
 * same ones on again when it is disabled.
 */
namespace Kestrune.Core.View;

// While the wall stands, bots must not plan a jump across it.
public sealed partial class WallAreaView
{
    public const int MAX_COLLIDERS_TO_CHECK_FOR_LINKS = 20;

    private readonly HashSet<NavigationLink> _disabledNavMeshLinks = [];

    private void DisableCrossingNavMeshLinks()
    {
        var found = new Collider[MAX_COLLIDERS_TO_CHECK_FOR_LINKS];
        var count = PhysicsWorld.Current.OverlapBox(
            SceneObject.Position, _size * new Vector3(1, 1.5f, 4), SceneObject.Rotation,
            World.Current.Layers.Mask(LayerNames.GameplayDebug), found, triggers: true);
        foreach (var link in found[..count].SelectMany(each => each.SceneObject.GetAllInChildren<NavigationLink>()))
        {
            // A link crosses when its ends lie on opposite sides of the wall's plane, such as
            // local Z of -1 and 2. Links already off are not recorded, so restoring does not turn
            // them on.
            if (link.Enabled && IsInFront(link.Start) != IsInFront(link.End) && _disabledNavMeshLinks.Add(link))
                link.Enabled = false;
        }
    }

    private void RestoreNavMeshLinks()
    {
        foreach (var link in _disabledNavMeshLinks.Where(each => each.IsAlive))
            link.Enabled = true;
    }

    private bool IsInFront(SceneObject end) => SceneObject.PointToLocal(end.Position).Z > 0;
}
