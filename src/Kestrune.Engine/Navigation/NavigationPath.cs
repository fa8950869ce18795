using System.Runtime.InteropServices;

namespace Kestrune.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The start or the goal is not near the mesh.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends as near to it as one can get.</summary>
    Partial,
    Complete,
}

/// <summary>The answer to a path query. Keep one and use it again.</summary>
public sealed class NavigationPath
{
    public PathStatus Status { get; internal set; }

    /// <summary>
    /// The start, each turn, both ends of each link, the end. Straight lines between them stay on the mesh.
    /// </summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(CornerList);

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerList.Count; i++)
                length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            return length;
        }
    }

    internal List<Vector3> CornerList { get; } = new(64);

    public void Clear()
    {
        CornerList.Clear();
        Status = PathStatus.Invalid;
    }
}
