/*
 * Pushes the numbers from 1 upwards into a buffer of three and reads it back by index and by
 * enumeration.
 */
namespace Kestrune.Client.Tests;

public sealed class RingBufferTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "1 2")]
    [InlineData(3, "1 2 3")]
    [InlineData(7, "5 6 7")]
    public void It_keeps_the_latest_items_oldest_first_and_reads_no_further(int pushes, string kept)
    {
        var buffer = new AbilityUtils.RingBuffer<int>(3);
        for (var item = 1; item <= pushes; item++)
            buffer.Push(item);

        var byAge = Enumerable.Range(0, buffer.Count).Select(age => buffer[age]);
        Assert.Equal(kept, string.Join(' ', byAge));
        Assert.Equal(kept, string.Join(' ', buffer));
        // Count is the bound, not the capacity: after two pushes index 2 already throws, and an
        // empty buffer refuses index 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer[buffer.Count]);
        Assert.Throws<ArgumentOutOfRangeException>(() => buffer[-1]);
    }
}
