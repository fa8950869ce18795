using Kestrune.FeatureCharacterUI.Controller;

namespace Kestrune.Client.Tests;

public sealed class OverlayCrowdingTests
{
    // Every overlay here is 100 wide and 40 high; the one that gives way stands at the origin.
    private static Rect At(float x, float y) => new(x - 50, y - 20, 100, 40);

    [Theory]
    [InlineData(new[] { 200f, 0 }, 0)] // far aside
    [InlineData(new[] { 100f, 0 }, 0)] // edge to edge
    [InlineData(new[] { 0f, -44 }, 0)] // below, a gap clear
    [InlineData(new[] { 30f, -30 }, 14)] // below and aside: up, a gap over it
    [InlineData(new[] { 0f, 0 }, 44)] // on the same place: up
    [InlineData(new[] { -20f, 10 }, -34)] // a little higher: down, a gap under it
    [InlineData(new[] { 0f, -30, 0, 30 }, 74)] // up past the one it then meets, never back down
    [InlineData(new[] { 0f, 30, 200, 0, 0, -30 }, -74)] // down past both in its way
    [InlineData(new[] { 0f, -30, 0, 30 }, -74, 60)] // up past both would be too high: down past both
    [InlineData(new[] { 30f, -30 }, 14, 14)] // up as far as it may go
    public void An_overlay_steps_out_of_the_way_of_those_drawn_over_it(
        float[] others, float shift, float most = float.PositiveInfinity)
    {
        var over = Enumerable.Range(0, others.Length / 2).Select(index => At(others[index * 2], others[index * 2 + 1]));

        Assert.Equal(shift, OverlayCrowding.Shift(At(0, 0), [.. over], most), tolerance: 0.01f);
    }

    // A plate 200 wide and 100 high, its middle at the given place; the overlay stands at the origin.
    [Theory]
    [InlineData(0, 100, 26)] // over it, a little higher: up to a gap under it
    [InlineData(0, 60, -14)] // over it and reaching into it: down to a gap under it
    [InlineData(0, 10, -64)] // the overlay's place lies under it
    [InlineData(200, 60, float.PositiveInfinity)] // beside it
    [InlineData(0, -100, float.PositiveInfinity)] // wholly under it
    public void An_overlay_keeps_a_gap_under_the_plates_over_it(float x, float y, float room) =>
        Assert.Equal(room, OverlayCrowding.Room(At(0, 0), [new Rect(x - 100, y - 50, 200, 100)]), tolerance: 0.01f);
}
