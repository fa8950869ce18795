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
    // For the one kind of proxy in the tree, not for any: code shared between kinds would check every proxy added.
    public static void Collect(DynamicTree tree, in JBoundingBox box, List<ColliderEntry> found, ref int[] pending)
    {
        if (tree.Root == DynamicTree.NullNode)
            return;
        var nodes = tree.Nodes;
        var query = new TreeBox(box);
        if (TreeBox.Disjoint(nodes[tree.Root].ExpandedBox, query))
            return;

        // Only nodes that meet the box are kept, and both children are read together, so that the memory can fetch
        // them at once. They are still taken in the order of the plain search: the right before the left.
        var stack = pending;
        var count = 0;
        stack[count++] = tree.Root;
        while (count > 0)
        {
            ref readonly var node = ref nodes[stack[--count]];
            if (node.IsLeaf)
            {
                found.Add(Unsafe.As<ColliderEntry>(node.Proxy!));
                continue;
            }

            var (left, right) = (node.Left, node.Right);
            var meetsLeft = !TreeBox.Disjoint(nodes[left].ExpandedBox, query);
            var meetsRight = !TreeBox.Disjoint(nodes[right].ExpandedBox, query);
            if (count + 2 > stack.Length)
                Array.Resize(ref stack, stack.Length * 2);
            if (meetsLeft)
                stack[count++] = left;
            if (meetsRight)
                stack[count++] = right;
        }

        pending = stack;
    }
}
