/*
 * Follows which resource a pool hands out. The factory names resources A, B, C in order of
 * creation, so the joined string shows both reuse and growth.
 */
namespace Kestrune.Client.Tests;

public sealed class ObjectPoolTests : WorldTest
{
    private readonly ObjectPool<string, int> _pool;
    private char _next = 'A';

    public ObjectPoolTests() => _pool = new(_ => $"{_next++}", _ => { }, _ => { });

    [Fact]
    public void A_dynamic_bucket_hands_out_the_longest_idle_and_grows_when_dry()
    {
        _pool.CreatePool(1, PoolMode.dynamicExpandable, 2);
        Assert.Equal("ABC", Take(3));
        _pool.Return(1, "B");
        _pool.Return(1, "A");
        // B was returned first and so comes out first. The third `Get` above had raised the
        // capacity from 2 to 3.
        Assert.Equal(("BA", 3), (Take(2), _pool.pools[1].capacity));
    }

    [Fact]
    public void A_ring_goes_on_from_its_slot_when_it_is_enlarged()
    {
        _pool.CreatePool(1, PoolMode.cyclical, 3);
        Assert.Equal("ABCAB", Take(5));
        Assert.False(_pool.CreatePool(1, PoolMode.dynamicExpandable, 5));
        // The ring resumes at C, passes the new D and E, then wraps to A. It therefore stays
        // cyclical, although the second call named another mode.
        Assert.Equal("CDEA", Take(4));
        Assert.Null(_pool.Get(2));
        Assert.Equal(["resource 1 exceeded capacity. Previous=3, Next=5", "Failed to get pool for 2"], TakeWarnings());
    }

    private string Take(int count) => string.Concat(Enumerable.Range(0, count).Select(_ => _pool.Get(1)));
}
