using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>
/// Finds the proxies whose boxes in a tree meet a box, in just the order of the tree's own search, so that whatever
/// reads them in turn is not changed by it. It takes no list of interfaces and casts nothing.
/// </summary>
internal static class TreeSearch
{
    /// <param name="pending">Room for the nodes still to be looked at; grown as needed.</param>
    /// <typeparam name="T">The only kind of proxy in the tree.</typeparam>
    public static void Collect<T>(DynamicTree tree, in JBoundingBox box, List<T> found, ref int[] pending)
        where T : class, IDynamicTreeProxy
    {
        if (tree.Root == DynamicTree.NullNode)
            return;
        var nodes = tree.Nodes;
        var query = new TreeBox(box);
        var count = 0;
        pending[count++] = tree.Root;
        while (count > 0)
        {
            ref readonly var node = ref nodes[pending[--count]];
            if (TreeBox.Disjoint(node.ExpandedBox, query))
                continue;
            if (node.IsLeaf)
            {
                found.Add(Unsafe.As<T>(node.Proxy!));
                continue;
            }

            if (count + 2 > pending.Length)
                Array.Resize(ref pending, pending.Length * 2);
            pending[count++] = node.Left;
            pending[count++] = node.Right;
        }
    }
}
