namespace Kestrune.FeatureNavigation.Model;

/// <summary>How a bot jumps one link.</summary>
public sealed class NavMeshLinkInfo
{
    public required NavigationLink link;

    /// <summary>Whether the jump waits for the edge. Any other starts as soon as the link is noticed.</summary>
    public bool isJumpOverGap;

    // The edges at the link's start and at its end, in world space.
    public Vector3 gapStartPoint;
    public Vector3 gapEndPoint;
}

/// <summary>A behaviour beside a collider, at which bots consider jumping.</summary>
public interface INavigationLink
{
    List<NavMeshLinkInfo> links { get; }
}
