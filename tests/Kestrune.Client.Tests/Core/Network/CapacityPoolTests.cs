namespace Kestrune.Client.Tests;

public sealed class CapacityPoolTests
{
    [Fact]
    public void The_oldest_release_that_fits_is_taken_and_the_oldest_of_all_when_none_fits()
    {
        var pool = new CapacityPool<byte[]>(size => new byte[size], buffer => buffer.Length, _ => { });
        Array.ForEach([new byte[8], new byte[2], new byte[16], new byte[4]], pool.Release);

        Assert.Equal(
            [8, 2, 16, 4, 5],
            new[] { 3, 1, 20, 1, 5 }.Select(size => pool.Get(size).Length));
    }

    [Fact]
    public void Many_takes_and_releases_give_what_a_plain_list_would()
    {
        var pool = new CapacityPool<byte[]>(size => new byte[size], buffer => buffer.Length, _ => { });
        List<byte[]> expected = [];
        var random = new Random(15);
        for (var step = 0; step < 5_000; step++)
        {
            // Now and then a long run of releases, to outgrow the pool's first room.
            if (random.Next(3) > 0 || step % 900 < 150)
            {
                var buffer = new byte[random.Next(1, 64)];
                pool.Release(buffer);
                expected.Add(buffer);
                continue;
            }

            var size = random.Next(1, 64);
            var taken = pool.Get(size);
            if (expected.Count == 0)
            {
                Assert.Equal(size, taken.Length);
                continue;
            }

            var fit = expected.FindIndex(buffer => buffer.Length >= size);
            var index = fit < 0 ? 0 : fit;
            Assert.Same(expected[index], taken);
            expected.RemoveAt(index);
        }
    }
}
