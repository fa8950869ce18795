/*
 * Checks the client's small collection, cloning and locking helpers with plain in-memory data, so
 * no game world is needed. A test builds its own input, calls the helper and compares the result
 * with values worked out by hand. Nothing is shared between tests, so they can run in any order.
 */
namespace Kestrune.Client.Tests;

public sealed class CollectionTests
{
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(4, -1, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(7, 3, 4)]
    [InlineData(8, -1, 4)]
    public void A_sorted_list_is_searched_and_stays_sorted(int key, int found, int inserted)
    {
        List<int> list = [1, 3, 5, 7];

        // An absent key gives a plain -1, not the complement of the insertion point that List's
        // own BinarySearch returns.
        Assert.Equal(found, list.BinarySearch(key, item => item));
        // An equal item may end up on either side: 5 goes in at 2, before the old 5, while 7 goes
        // in at 4, after the old 7.
        Assert.Equal(inserted, list.AddSorted(key));
        Assert.Equal(list.Order(), list);
    }

    [Theory]
    [InlineData("", "\0\0\0\0")]
    [InlineData("a", "aaaa")]
    [InlineData("abcd", "dcbb")]
    public void A_ring_reads_newest_first_and_stops_at_the_oldest(string added, string read)
    {
        var ring = new CircularBuffer<char>(3);
        added.ForEach(ring.Add);
        // Index 0 is the newest item, and an index past the oldest repeats the oldest. With room
        // for 3, "abcd" loses its 'a' and reads d, c, b, then b again for index 5.
        Assert.Equal(read, new string([ring[0], ring[1], ring[2], ring[5]]));
    }

    [Fact]
    public void Adding_unique_items_keeps_the_first_order_and_counts_what_was_offered()
    {
        List<string> keys = ["mode", "shared", "mode"];

        // The result counts the items offered, 3, though just "arena" is appended; the "mode" that
        // was already there twice is left alone.
        Assert.Equal(3, keys.AddRangeUnique(["arena", "shared", "arena"]));
        Assert.Equal(["mode", "shared", "mode", "arena"], keys);
    }

    [Fact]
    public void A_trie_marks_whole_words_only()
    {
        var a = TrieNode.CreateTrieFromWordList(["abc", "ab"]).GetChild('a')!;

        Assert.Equal((false, true), (a.endOfWord, a.GetChild('b')!.endOfWord));
        Assert.Null(a.GetChild('c'));
    }

    [Fact]
    public void A_clone_is_separate_and_keeps_cycles()
    {
        var original = new Node { Children = [new Node()] };
        // Parent and child now point at each other, so a copy that did not remember visited
        // objects would never end.
        original.Children[0].Parent = original;

        var clone = ObjectCopier.Clone(original);
        Assert.NotSame(original.Children[0], clone.Children[0]);
        Assert.Same(clone, clone.Children[0].Parent);
    }

    [Fact]
    public async Task A_lock_serialises_work_and_is_released_by_a_failure()
    {
        var (semaphore, gate) = (new SemaphoreSlim(1), new TaskCompletionSource());
        var first = semaphore.WithLockAsync(() => gate.Task);
        var second = semaphore.WithLockAsync(() => 7);
        Assert.False(second.IsCompleted);

        // The failure must give the semaphore back, or the second call would wait for ever; the
        // final count of 1 shows that both calls released it.
        gate.SetException(new IOException());
        await Assert.ThrowsAsync<IOException>(() => first);
        Assert.Equal((7, 1), (await second, semaphore.CurrentCount));
    }

    [Serializable]
    private sealed class Node
    {
        public Node? Parent;
        public List<Node> Children = [];
    }
}
