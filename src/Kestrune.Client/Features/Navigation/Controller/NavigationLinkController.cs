namespace Kestrune.FeatureNavigation.Controller;

/// <summary>
/// Carries links for bots to jump. With none authored, it takes those on its own object as plain jumps.
/// </summary>
public sealed class NavigationLinkController : Behaviour, INavigationLink
{
    public List<NavMeshLinkInfo> linkInfo = [];

    public List<NavMeshLinkInfo> links => linkInfo;

    public void GatherLinks() =>
        linkInfo = SceneObject.GetAll<NavigationLink>().ConvertAll(link => new NavMeshLinkInfo { link = link });

    protected override void OnEnable()
    {
        if (linkInfo.Count == 0)
            GatherLinks();
    }
}
