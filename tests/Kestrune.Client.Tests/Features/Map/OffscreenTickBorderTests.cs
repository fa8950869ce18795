using Kestrune.FeatureOffscreenTick.Controller;

namespace Kestrune.Client.Tests;

public sealed class OffscreenTickBorderTests
{
    // A 1920 by 1080 screen with the hero in its middle; the border runs 20 pixels inside the edge. Y runs up the
    // screen and a turn is counter-clockwise, so an arrow towards a target up and to the left turns by -135 degrees.
    [Theory]
    [InlineData(3000, 540, true, 1900, 540, 90)]
    [InlineData(960, -500, true, 960, 20, 0)]
    [InlineData(-1000, 540, true, 20, 540, -90)]
    [InlineData(0, 1500, true, 440, 1060, -135)]
    [InlineData(1920, 1500, true, 1480, 1060, 135)]
    [InlineData(0, -420, true, 440, 20, -45)]
    [InlineData(1920, -420, true, 1480, 20, 45)]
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
            new Vector3(960, 540, 10), new Vector3(x, y, depth), new Vector2(1920, 1080), [], out var exit,
            out var turn);

        Assert.Equal(shown, placed);
        if (!shown)
            return;
        Assert.Equal(exitX, exit.X, 0.5f);
        Assert.Equal(exitY, exit.Y, 0.5f);
        Assert.Equal(roll, turn, 0.1f);
    }

    // The same screen, with the map and half an arrow over its top left corner, 300 pixels square, kept clear. The
    // arrow stands where the line to its target enters that corner, unless the hero stands in it.
    [Theory]
    [InlineData(960, 540, -1000, 1520, true, 300, 870, -116.57f)] // out through the left edge by the map: at its side
    [InlineData(150, 540, 50, 3000, true, 140.24f, 780, -177.67f)] // out through the top edge over it: at its foot
    [InlineData(960, 540, 0, 2460, true, 700, 1060, -153.43f)] // out beside it: on the border, as before
    [InlineData(960, 540, -1000, 540, true, 20, 540, -90)] // out under it: on the border, as before
    [InlineData(100, 900, -500, 900, true, 20, 900, -90)] // the hero under the map: on the border, as before
    [InlineData(300, 900, -500, 900, true, 20, 900, -90)] // the hero on its edge: on the border, not on the hero
    [InlineData(960, 540, 100, 900, false, 0, 0, 0)] // under the map, but on the screen: no arrow
    public void An_arrow_keeps_off_the_map(
        float fromX, float fromY, float x, float y, bool shown, float exitX, float exitY, float roll)
    {
        var placed = OffscreenTickController.TryFindBorderPoint(
            new Vector3(fromX, fromY, 10), new Vector3(x, y, 10), new Vector2(1920, 1080), [new Rect(0, 780, 300, 300)],
            out var exit, out var turn);

        Assert.Equal(shown, placed);
        if (!shown)
            return;
        Assert.Equal(exitX, exit.X, 0.5f);
        Assert.Equal(exitY, exit.Y, 0.5f);
        Assert.Equal(10, exit.Z, 0.01f);
        Assert.Equal(roll, turn, 0.1f);
    }

    // The same screen, with a button 40 pixels in from its right edge and another beside it, both grown by half an
    // arrow and a gap, kept clear. An arrow that the border would put under the first steps back along its line to
    // that button's edge, and on past the other button where that edge lies on it.
    [Theory]
    [InlineData(960, 540, 2840, 440, 1824.8f, 494, 86.96f)] // out by the first button's top: on its top edge
    [InlineData(960, 540, 3000, 400, 1571, 498.07f, 86.07f)] // into the other button from there: on its edge
    [InlineData(960, 540, 3000, 600, 1900, 567.65f, 91.68f)] // out above both: on the border, as before
    [InlineData(1800, 400, 3000, 400, 1900, 400, 90)] // the hero behind the first button: on the border, as before
    public void An_arrow_keeps_off_the_buttons(
        float fromX, float fromY, float x, float y, float exitX, float exitY, float roll)
    {
        Rect[] buttons = [new(1736, 326, 168, 168), new(1571, 321, 188, 188)];

        Assert.True(OffscreenTickController.TryFindBorderPoint(
            new Vector3(fromX, fromY, 10), new Vector3(x, y, 10), new Vector2(1920, 1080), buttons, out var exit,
            out var turn));
        Assert.Equal(exitX, exit.X, 0.5f);
        Assert.Equal(exitY, exit.Y, 0.5f);
        Assert.Equal(roll, turn, 0.1f);
    }
}
