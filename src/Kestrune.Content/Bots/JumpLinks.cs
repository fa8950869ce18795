using Kestrune.FeatureNavigation.Controller;

namespace Kestrune.Content.Bots;

/// <summary>Ways that bots take by jumping. All points are in world space, so do not move what these return.</summary>
public static class JumpLinks
{
    /// <summary>Metres from an edge to where a path joins the link, clear of the mesh's own margin.</summary>
    private const float RunUp = 1.2f;

    /// <summary>Across a gap, in both directions.</summary>
    public static SceneObject Gap(Vector3 edge, Vector3 otherEdge)
    {
        var runUp = (otherEdge - edge).Flat.Normalized * RunUp;
        var gap = Link(edge - runUp, otherEdge + runUp, out var link);
        var info =
            new NavMeshLinkInfo { link = link, isJumpOverGap = true, gapStartPoint = edge, gapEndPoint = otherEdge };
        return Noticed(gap, link, new NavigationLinkController { linkInfo = [info] });
    }

    /// <summary>Onto a ledge or over a low wall, and back.</summary>
    public static SceneObject Hop(Vector3 from, Vector3 to) =>
        Noticed(Link(from, to, out var link), link, new NavigationLinkController());

    /// <summary>A link that bots take either way.</summary>
    private static SceneObject Link(Vector3 from, Vector3 to, out NavigationLink link)
    {
        var middle = (from + to) / 2;
        var (start, end) = (new SceneObject("Start").At(from - middle), new SceneObject("End").At(to - middle));
        link = new NavigationLink { Start = start, End = end, Area = Navigation.JUMPABLE_AREA };
        return new SceneObject("Jump link").At(middle).With(link).Containing(start, end);
    }

    private static SceneObject Noticed(SceneObject way, NavigationLink link, NavigationLinkController carrier) => way
        .OnLayer(LayerNames.NavigationLinks)
        .With(new SphereCollider { IsTrigger = true, Radius = link.Start.LocalPosition.Length() }, carrier);
}
