/*
 * Checks the searches for nearby things against slower but obvious answers: a full scan for the
 * graph's candidates, a sort for the nearest items, and hand-picked distances for the single
 * closest. The graph query fills `_candidates`, which then filters by exact range, so the first
 * step may return too much but must not miss anything. Positions come from a generator with a
 * fixed seed, which makes a failure repeatable.
 */
namespace Kestrune.Client.Tests;

public sealed class SpatialLookupTests : WorldTest
{
    private readonly Random _random = new(1);
    private readonly Graph2DMipMap _graph = new(4, 128, 1);
    private readonly GraphObjectCollection _candidates = [];

    [Theory]
    [InlineData(3.9f, 0)]
    [InlineData(4, 0)]
    [InlineData(7, 5)]
    [InlineData(500, 0)]
    public void Candidates_include_everything_that_can_come_in_reach(float range, float speed)
    {
        var things = Scatter(300);
        things.ForEach(_graph.Add);
        // Moving each thing after it was added makes the query depend on `Update`, not just on
        // where `Add` filed it.
        foreach (var thing in things)
        {
            thing.position = _random.InSphere() * 90;
            _graph.Update(thing);
        }

        foreach (var origin in things)
        {
            _graph.GetAllPotentiallyInRange(_candidates, origin.position, range, speed);
            // Speed counts twice: range 7 with speed 5 reaches 7 + 2 * 5 = 17. The candidates only
            // have to contain this set, so extra ones are allowed.
            var reachable = things.Where(thing => (thing.position - origin.position).Length() <= range + 2 * speed);
            Assert.Subset(_candidates, reachable.ToHashSet<IGraphObject>());
        }
    }

    [Fact]
    public void A_query_leaves_out_the_distant_and_the_removed_and_makes_no_garbage()
    {
        // With radius 0.5, `edge` at 3.5 comes as near as 3.5 - 0.5 = 3 and just meets the range
        // of 3; measured to its centre it is out of range.
        Thing self = At(0, 0), edge = At(0, 3.5f), far = At(30, 0), removed = At(1, 0);
        new[] { self, edge, far, removed }.ForEach(_graph.Add);
        _graph.Remove(removed);
        List<Thing> found = [];

        Assert.Equal(0, GarbageOf(() =>
        {
            _graph.GetAllPotentiallyInRange(_candidates, self.position, 3, 0);
            _candidates.TryGetAllInRange(found, self, 3, includeItemRadius: true);
        }));
        // The candidates include the asking object itself, while the exact filter leaves it out.
        Assert.Equal([self, edge], _candidates);
        Assert.Equal([edge], found);
        Assert.False(_candidates.HasAnyInRange<Thing>(self, 3, includeItemRadius: false));
        Assert.Throws<InvalidOperationException>(() => _graph.Update(removed));
    }

    /// <summary>
    /// With 3 things and 5 wanted, the result is just the 3 there are.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(500, 1)]
    [InlineData(500, 40)]
    public void The_nearest_are_those_that_sorting_finds(int count, int wanted)
    {
        var (things, closest) = (Scatter(count), new List<Thing>());
        var lookup = new SpatialLookup<Thing>(wanted, things);
        lookup.Build(count);

        foreach (var from in Scatter(30).Select(probe => probe.position))
        {
            lookup.GetClosest(closest, wanted, from);
            // The order is compared too, so the lookup must return the nearest first.
            Assert.Equal(things.OrderBy(thing => Vector3.DistanceSquared(thing.position, from)).Take(wanted), closest);
        }
    }

    /// <summary>
    /// Of 4, 2, 2, 3 the first 2 wins, because an equal distance does not replace it. Infinity, NaN
    /// and `float.MaxValue` are not taken even when nothing else has been sampled.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4f, 2, 2, 3 }, 1)]
    [InlineData(new[] { 0f }, 0)]
    [InlineData(new[] { float.MaxValue }, -1)]
    [InlineData(new[] { float.PositiveInfinity, 5 }, 1)]
    [InlineData(new[] { float.NaN, 5, float.NaN }, 1)]
    public void The_closest_item_is_the_first_of_the_least_finite_distances(float[] distancesSqr, int expected)
    {
        var closest = ClosestItem<int?>.Create();
        // `ToList` runs the samples now, once and in order; left lazy, they would not have
        // happened when `closestItem` is read.
        var taken = Enumerable.Range(0, distancesSqr.Length).Where(i => closest.Sample(i, distancesSqr[i])).ToList();
        Assert.Equal(expected < 0 ? null : expected, closest.closestItem);
        // The last accepted sample must be the winner, so the return value of `Sample` can be
        // relied on to tell when the best has changed.
        Assert.Equal(expected, taken.LastOrDefault(-1));
    }

    private static Thing At(float x, float z) => new() { position = new Vector3(x, 0, z) };

    private List<Thing> Scatter(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new Thing { position = _random.InSphere() * 90 })];

    private sealed class Thing : IGraphObject, ISpatialLookupItem
    {
        public float radius => 0.5f;
        public Vector3 position { get; set; }
        public string displayName => "Thing";
        public bool IsActiveAndEnabled => true;

        public void RequestExplode() => Assert.Fail("A lookup explodes nothing.");
    }
}
