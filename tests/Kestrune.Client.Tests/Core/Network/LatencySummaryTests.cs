/*
 * Checks that latency figures are null without samples, and that shuffled 1 to 11 gives 6, 10 and
 * 2.
 */
namespace Kestrune.Client.Tests;

public sealed class LatencySummaryTests
{
    [Fact]
    public void The_tenth_smallest_and_tenth_largest_are_reported_and_nothing_without_a_sample()
    {
        var summary = new LatencySummary();
        Assert.Null(summary.Figures);

        Array.ForEach([7f, 1, 11, 3, 9, 5, 2, 10, 4, 8, 6], summary.Add);
        Assert.Equal((6f, 10f, 2f), summary.Figures);
    }
}
