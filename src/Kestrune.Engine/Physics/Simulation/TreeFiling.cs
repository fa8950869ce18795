using System.Runtime.CompilerServices;
using Jitter2.Collision;

namespace Kestrune.Engine.Physics;

/// <summary>
/// Files proxies in a tree and takes them out again, shaping it just as its own <see cref="DynamicTree.AddProxy"/> and
/// <see cref="DynamicTree.RemoveProxy"/> do. Those also walk the tree for the pairs of overlapping proxies that a
/// simulation of its own would need, and keep a set of every proxy, for each collider that moves out of its room. The
/// index does not ask for either: it only searches the tree.
/// </summary>
internal static class TreeFiling
{
    // The tree's own limit, past which its measure of where to file a proxy is no longer reliable.
    private const double LargestSurface = 9.007e15;

    public static void Add(DynamicTree tree, IDynamicTreeProxy proxy)
    {
        var surface = proxy.WorldBoundingBox.GetSurfaceArea();
        if (surface > LargestSurface)
            throw new ArgumentOutOfRangeException(nameof(proxy), surface, "The proxy's box is too large to file.");
        InsertProxy(tree, proxy, balance: true);
    }

    public static void Remove(DynamicTree tree, IDynamicTreeProxy proxy)
    {
        DeleteProxy(tree, proxy, balance: true);
        proxy.NodePtr = -1;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalAddProxy")]
    private static extern void InsertProxy(DynamicTree tree, IDynamicTreeProxy proxy, bool balance);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "InternalRemoveProxy")]
    private static extern void DeleteProxy(DynamicTree tree, IDynamicTreeProxy proxy, bool balance);
}
