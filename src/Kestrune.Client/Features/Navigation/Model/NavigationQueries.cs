namespace Kestrune.FeatureNavigation.Model;

/// <summary>The questions that bots ask of the mesh, over all its areas unless they say otherwise.</summary>
internal static class NavigationQueries
{
    public static Vector3? Nearest(Vector3 point, float reach) => Nearest(point, reach, AreaMask.All);

    public static Vector3? Nearest(Vector3 point, float reach, AreaMask areas) =>
        NavigationMap.Current.FindNearest(point, reach, areas, out var hit) ? hit.Position : null;

    public static bool IsBlocked(Vector3 from, Vector3 to) =>
        NavigationMap.Current.Raycast(from, to, AreaMask.All, out _);

    /// <summary>Whether both points are within reach of the mesh, and a path goes all the way between them.</summary>
    public static bool FindCompletePath(Vector3 from, Vector3 to, float reach, NavigationPath path) =>
        Nearest(from, reach) is { } start
        && Nearest(to, reach) is { } end
        && NavigationMap.Current.FindPath(start, end, AreaMask.All, path)
        && path.Status == PathStatus.Complete;
}
