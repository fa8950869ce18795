using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Tests.Physics;

/// <summary>
/// The collider index reaches into the physics library's tree by shortcuts of its own, to search it and to file
/// colliders in it; each must leave and find what the tree's own methods would.
/// </summary>
public sealed class TreeShortcutTests
{
    // Seeds and collider counts: a tree of one leaf, one a few levels deep, and one as full as an arena.
    public static TheoryData<int, int> Sizes => new() { { 1, 1 }, { 2, 60 }, { 3, 800 } };

    // Contacts, hits and trigger entries follow the order in which the search finds colliders, so it must be the
    // tree's own: the same proxies, in the same order, for boxes that miss, graze, enclose or cross many.
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_search_finds_what_the_trees_own_search_finds_in_its_order(int seed, int count)
    {
        var random = new Random(seed);
        var tree = NewTree();
        var proxies = Entries(random, count);
        foreach (var proxy in proxies)
            tree.AddProxy(proxy, active: false);

        // Moves and removals reshape the tree.
        foreach (var proxy in proxies.Where((_, i) => i % 3 == 0))
        {
            tree.RemoveProxy(proxy);
            proxy.Room = Room(random);
            if (random.Next(2) == 0)
                tree.AddProxy(proxy, active: false);
        }

        var pending = new int[1];
        List<IDynamicTreeProxy> expected = [];
        List<ColliderEntry> found = [];
        for (var query = 0; query < 300; query++)
        {
            var box = Box(random, spread: 60, size: query % 3 == 0 ? 0 : query % 3 == 1 ? 4 : 40);
            expected.Clear();
            found.Clear();
            tree.Query(expected, box);
            TreeSearch.Collect(tree, box, found, ref pending);
            Assert.Equal(expected, found.Cast<IDynamicTreeProxy>());
        }
    }

    // Searches read the tree's shape, so filing that skips the tree's own bookkeeping must leave the same nodes, in
    // the same places, after any run of additions and removals.
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Filing_shapes_the_tree_as_its_own_additions_and_removals_do(int seed, int count)
    {
        var random = new Random(seed);
        var (own, filed) = (NewTree(), NewTree());
        var pairs = Entries(random, count).Select(entry => (Own: entry, Filed: Entry(entry.Room))).ToList();

        var inTree = new bool[count];
        for (var step = 0; step < count * 4; step++)
        {
            var i = step < count ? step : random.Next(count);
            if (inTree[i])
            {
                own.RemoveProxy(pairs[i].Own);
                TreeFiling.Remove(filed, pairs[i].Filed);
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
        var huge = Entry(new Bounds(Vector3.Zero, new Vector3(1e8f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => TreeFiling.Add(NewTree(), huge));
    }

    private static void AssertSameShape(
        DynamicTree own, DynamicTree filed, List<(ColliderEntry Own, ColliderEntry Filed)> pairs)
    {
        Assert.Equal(own.Root, filed.Root);
        foreach (var (ownEntry, filedEntry) in pairs)
            Assert.Equal(ownEntry.NodePtr, filedEntry.NodePtr);
        if (own.Root == DynamicTree.NullNode)
            return;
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

    /// <summary>A tree that files proxies without pairing them.</summary>
    private static DynamicTree NewTree() => new(static (_, _) => false);

    /// <summary>So many colliders, each in a room of its own near the origin.</summary>
    private static List<ColliderEntry> Entries(Random random, int count)
    {
        List<ColliderEntry> entries = [];
        for (var i = 0; i < count; i++)
            entries.Add(Entry(Room(random)));
        return entries;
    }

    /// <summary>A room a collider could take: up to 3 m a side, its corner within 50 m of the origin.</summary>
    private static Bounds Room(Random random) => Of(Box(random, spread: 50, size: 3));

    /// <summary>A box with its corner within the spread of the origin, each side up to the size.</summary>
    private static JBoundingBox Box(Random random, float spread, float size)
    {
        var corner = new Vector3(Next(), Next(), Next()) * spread;
        var extent = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * size;
        return new JBoundingBox(corner, corner + extent);

        float Next() => random.NextSingle() * 2 - 1;
    }

    private static ColliderEntry Entry(Bounds room) => new(new SphereCollider()) { Room = room };

    private static Bounds Of(JBoundingBox box) => Bounds.FromCorners(box.Min, box.Max);
}
