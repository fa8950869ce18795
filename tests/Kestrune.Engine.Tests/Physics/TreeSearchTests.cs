using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Tests.Physics;

public sealed class TreeSearchTests
{
    // Contacts, hits and trigger entries follow the order in which the search finds colliders, so it must be the
    // tree's own: the same proxies, in the same order, for boxes that miss, graze, enclose or cross many.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 40)]
    [InlineData(3, 700)]
    public void The_search_finds_what_the_trees_own_search_finds_in_its_order(int seed, int count)
    {
        var random = new Random(seed);
        var tree = new DynamicTree(static (_, _) => false);
        List<ColliderEntry> proxies = [];
        for (var i = 0; i < count; i++)
            proxies.Add(Entry(Box(random, spread: 50, size: 3)));
        foreach (var proxy in proxies)
            tree.AddProxy(proxy, active: false);

        // Moves and removals reshape the tree.
        foreach (var proxy in proxies.Where((_, i) => i % 3 == 0))
        {
            tree.RemoveProxy(proxy);
            proxy.Room = Entry(Box(random, spread: 50, size: 3)).Room;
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

    /// <summary>A box with its corner within the spread of the origin, each side up to the size.</summary>
    internal static JBoundingBox Box(Random random, float spread, float size)
    {
        var corner = new Vector3(Next(), Next(), Next()) * spread;
        var extent = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * size;
        return new JBoundingBox(corner, corner + extent);

        float Next() => random.NextSingle() * 2 - 1;
    }

    internal static ColliderEntry Entry(JBoundingBox box) =>
        new(new SphereCollider()) { Room = Bounds.FromCorners(box.Min, box.Max) };
}
