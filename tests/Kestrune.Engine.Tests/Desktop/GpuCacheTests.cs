/*
 * Checks when a cache of disposable entries frees them, by age or back to a mark; Entry writes its
 * key into _freed on disposal, so the tests see what went and in which order.
 */
using Kestrune.Engine.Desktop;

namespace Kestrune.Engine.Tests.Desktop;

public sealed class GpuCacheTests
{
    private readonly List<string> _freed = [];

    [Fact]
    public void An_entry_goes_once_unused_for_its_frames_and_a_held_one_stays()
    {
        using var cache = new GpuCache<string, Entry>(
            key => new Entry(key, _freed), framesKept: 2, isHeld: key => key == "held");
        _ = (cache["seen"], cache["unseen"], cache["held"]);

        // The cache looks every second frame, and frees what has gone unused since its look before.
        List<bool> freed = [];
        // The look after the second frame still finds "unseen" used since the start. The one after
        // the fourth does not, so just the last EndFrame returns true; "held" is as idle but is
        // spared by isHeld.
        for (var frame = 0; frame < 4; frame++)
        {
            _ = cache["seen"];
            freed.Add(cache.EndFrame());
        }

        Assert.Equal([false, false, false, true], freed);

        Assert.Equal(["unseen"], _freed);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void What_was_made_since_a_mark_goes_at_once_and_what_came_before_stays()
    {
        using var cache = new GpuCache<string, Entry>(key => new Entry(key, _freed), isHeld: key => key == "held");
        _ = cache["before"];
        var mark = cache.Made;
        _ = (cache["after"], cache["held"]);

        Assert.True(cache.FreeMadeSince(mark));
        // Nothing made since the mark is left to free but "held", which stays.
        Assert.False(cache.FreeMadeSince(mark));

        Assert.Equal(["after"], _freed);
        Assert.Equal(2, cache.Count);
    }

    private sealed record Entry(string Key, List<string> Freed) : IDisposable
    {
        public void Dispose() => Freed.Add(Key);
    }
}
