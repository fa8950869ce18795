using Kestrune.FeatureOffscreenTick.Controller;

namespace Kestrune.Client.Tests;

public sealed class OffscreenTickBorderTests
{
    // A 1920 by 1080 screen with the hero in its middle; the border runs 20 pixels inside the edge.
    [Theory]
    [InlineData(3000, 540, true, 1900, 540, 90)]
    [InlineData(960, -500, true, 960, 20, 0)]
    [InlineData(-1000, 540, true, 20, 540, -90)]
    [InlineData(1900, 1060, false, 0, 0, 0)]
    [InlineData(20, 20, false, 0, 0, 0)]
    [InlineData(1901, 1060, true, 1900, 1059.4f, 118.9f)]
    [InlineData(1500, 700, false, 0, 0, 0)]
    [InlineData(960, -500, true, 960, 20, 45, 1050)]
    [InlineData(3000, 540, true, 1900, 540, 90, 500)]
    public void An_arrow_stands_where_the_line_to_its_target_leaves_the_screen(
        float x, float y, bool shown, float exitX, float exitY, float roll, float depth = 10)
    {
        var placed = OffscreenTickController.TryFindBorderPoint(
            new Vector3(960, 540, 10), new Vector3(x, y, depth), new Vector2(1920, 1080), out var exit, out var turn);

        Assert.Equal(shown, placed);
        if (!shown)
            return;
        Assert.Equal(exitX, exit.X, 0.5f);
        Assert.Equal(exitY, exit.Y, 0.5f);
        Assert.Equal(roll, turn, 0.1f);
    }
}
