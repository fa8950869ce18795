/*
 * Feeds twelve shuffled frame times to a FrameRateTally and checks the rates it derives.
 */
namespace Kestrune.Client.Tests;

public sealed class FrameRateTallyTests
{
    [Fact]
    public void The_extremes_are_the_tenth_worst_and_the_tenth_best()
    {
        var tally = new FrameRateTally();

        foreach (var milliseconds in (int[])[70, 10, 120, 20, 110, 30, 100, 40, 90, 50, 80, 60])
            tally.Add(milliseconds / 1000f);

        Assert.Equal(1 / 0.065f, tally.average, tolerance: 0.01f);
        // Tenth from the slowest is 30 ms, tenth from the fastest 100 ms, so min exceeds max here.
        Assert.Equal((1 / 0.03f, 1 / 0.1f), (tally.min, tally.max));
    }
}
