/*
 * Holds TreeFiling to the exact results of DynamicTree's own AddProxy and RemoveProxy. Two trees
 * get the same additions and removals, one through each route, with twin entries that share a
 * room. After each step AssertSameShape compares them node by node, so a difference shows at the
 * step that caused it.
 */
using Jitter2.Collision;

namespace Kestrune.Engine.Tests.Physics;

public sealed class TreeFilingTests
{
    // Searches read the tree's shape, so filing that skips the tree's own bookkeeping must leave the same nodes, in
    // the same places, after any run of additions and removals.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 60)]
    [InlineData(3, 800)]
    public void Filing_shapes_the_tree_as_its_own_additions_and_removals_do(int seed, int count)
    {
        var random = new Random(seed);
        var (own, filed) = (new DynamicTree(static (_, _) => false), new DynamicTree(static (_, _) => false));
        List<(ColliderEntry Own, ColliderEntry Filed)> pairs = [];
        for (var i = 0; i < count; i++)
        {
            var room = Room(random);
            pairs.Add((new(new SphereCollider()) { Room = room }, new(new SphereCollider()) { Room = room }));
        }

        var inTree = new bool[count];
        for (var step = 0; step < count * 4; step++)
        {
            // The first count steps add each entry once; the rest flip a random one in or out.
            // With a count of 1 that is add, remove, add, remove, so the emptied tree is tested
            // too.
            var i = step < count ? step : random.Next(count);
            if (inTree[i])
            {
                own.RemoveProxy(pairs[i].Own);
                TreeFiling.Remove(filed, pairs[i].Filed);
                // The room changes only while the entry is out of both trees, and for both twins
                // alike, so it comes back at a new place.
                var room = Room(random);
                (pairs[i].Own.Room, pairs[i].Filed.Room) = (room, room);
            }
            else
            {
                own.AddProxy(pairs[i].Own, active: false);
                TreeFiling.Add(filed, pairs[i].Filed);
            }

            inTree[i] = !inTree[i];
            AssertSameShape(own, filed, pairs);
        }
    }

    [Fact]
    public void A_box_too_large_to_file_is_refused()
    {
        var huge = new ColliderEntry(new SphereCollider()) { Room = new Bounds(Vector3.Zero, new Vector3(1e8f)) };
        Assert.Throws<ArgumentOutOfRangeException>(() => TreeFiling.Add(new DynamicTree(static (_, _) => false), huge));
    }

    private static void AssertSameShape(
        DynamicTree own, DynamicTree filed, List<(ColliderEntry Own, ColliderEntry Filed)> pairs)
    {
        Assert.Equal(own.Root, filed.Root);
        // Entries now out of the trees are compared too, so a removal must leave the same NodePtr
        // behind.
        foreach (var (ownEntry, filedEntry) in pairs)
            Assert.Equal(ownEntry.NodePtr, filedEntry.NodePtr);
        if (own.Root == DynamicTree.NullNode)
            return;
        // One walk serves both trees: the roots are equal, and the children's indices are checked
        // to match before they are pushed.
        Stack<int> pending = new([own.Root]);
        while (pending.TryPop(out var index))
        {
            var (a, b) = (own.Nodes[index], filed.Nodes[index]);
            Assert.Equal(
                (a.Left, a.Right, a.Parent, a.Height, a.LeafCount), (b.Left, b.Right, b.Parent, b.Height, b.LeafCount));
            Assert.Equal((a.ExpandedBox.Min, a.ExpandedBox.Max), (b.ExpandedBox.Min, b.ExpandedBox.Max));
            Assert.Equal(Holder(a.Proxy), Holder(b.Proxy));
            if (a.IsLeaf)
                continue;
            pending.Push(a.Left);
            pending.Push(a.Right);
        }

        // A proxy's twin in the other tree is told by its room.
        static Bounds? Holder(IDynamicTreeProxy? proxy) => (proxy as ColliderEntry)?.Room;
    }

    private static Bounds Room(Random random) =>
        TreeSearchTests.Entry(TreeSearchTests.Box(random, spread: 50, size: 3)).Room;
}
