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

    // The overlay that gives way stands at the given place; the others are given by their middles.
    [Theory]
    [InlineData(500, new[] { 500f, 0 }, float.PositiveInfinity, 1000, 0, 44)] // room above: up, as before
    [InlineData(500, new[] { 480f, 10 }, float.PositiveInfinity, 1000, 0, -34)] // a little lower: down, as before
    [InlineData(500, new[] { 470f, -10 }, 20, 1000, 74, 0)] // up would be too high: aside, away from its middle
    [InlineData(500, new[] { 530f, -10, 420, 0 }, 0, 1000, -184, 0)] // aside past the one it then meets
    [InlineData(500, new[] { 470f, -10 }, 20, 600, -134, 0)] // that way would leave the canvas: the other way
    [InlineData(60, new[] { 90f, -10 }, 0, 200, 0, -54)] // neither way fits: down
    public void An_overlay_that_may_not_go_up_steps_aside(
        float x, float[] others, float most, float width, float right, float up)
    {
        var over = Enumerable.Range(0, others.Length / 2).Select(index => At(others[index * 2], others[index * 2 + 1]));

        var step = OverlayCrowding.Step(At(x, 0), [.. over], most, width);

        Assert.Equal(new Vector2(right, up), step);
    }

    // Buttons as large as the overlay, given by their middles; the overlay stands at the given place.
    [Theory]
    [InlineData(500, new[] { 500f, 60 }, 1000, 0)] // above it, a gap clear: it stays
    [InlineData(900, new[] { 940f, 10 }, 1000, -64)] // under the corner's button: aside, away from its middle
    [InlineData(900, new[] { 940f, 10, 830, 10 }, 1000, -174)] // past the one it then meets
    [InlineData(700, new[] { 660f, 10 }, 1000, 64)] // right of its middle, with room there: right
    [InlineData(930, new[] { 890f, 10 }, 1000, -144)] // right would leave the canvas: left
    [InlineData(50, new[] { 110f, 0 }, 220, 0)] // neither way fits: it stays
    public void An_overlay_steps_aside_from_the_buttons_at_its_height(
        float x, float[] buttons, float width, float right)
    {
        var over = Enumerable.Range(0, buttons.Length / 2)
            .Select(index => At(buttons[index * 2], buttons[index * 2 + 1]));

        Assert.Equal(right, OverlayCrowding.Aside(At(x, 0), [.. over], width), tolerance: 0.01f);
    }

    // On a 1920 by 1080 canvas, an aiming stick 200 square in the bottom right corner at (1640, 60), and the controls
    // beside it given by their corners and sizes; the overlay stands at the given place.
    [Theory]
    [InlineData(1000, 500, new float[0], 0, 0, 0)] // none in its way: it stays
    [InlineData(1680, 200, new float[0], 0, 0, 84)] // over the stick's top left: up is nearer than left
    [InlineData(1680, 200, new float[0], -1, -94, 0)] // left kept, and not much further: left still
    [InlineData(1660, 150, new float[0], 0, -74, 0)] // lower and further left: left
    [InlineData(1660, 150, new float[0], 2, -74, 0)] // up kept, but far further: left
    [InlineData(1800, 200, new[] { 1760f, 300, 120, 120 }, 0, -94, 84)] // up meets the jump button: beside it
    [InlineData(1800, 200, new[] { 1760f, 300, 120, 120 }, 2, -94, 84)] // up kept, but far further: beside it
    [InlineData(1800, 200, new[] { 1760f, 300, 120, 120, 1560, 262, 200, 200 }, 0, -214, 0)] // another beside it: left
    [InlineData(100, 30, new[] { 0f, 0, 200, 100 }, 0, 0, 0, 200, 100)] // no way fits: it stays
    public void An_overlay_steps_clear_of_the_controls_by_the_nearest_way(
        float x, float y, float[] others, int way, float right, float up, float width = 1920, float height = 1080)
    {
        var controls = Enumerable.Range(0, others.Length / 4)
            .Select(index => new Rect(others[index * 4], others[index * 4 + 1], others[index * 4 + 2], others[index * 4 + 3]))
            .Prepend(new Rect(1640, 60, 200, 200));

        var step = OverlayCrowding.Clear(At(x, y), [.. controls], new Vector2(width, height), way);

        Assert.Equal(right, step.X, 0.01f);
        Assert.Equal(up, step.Y, 0.01f);
    }

    // Of two at about one height, which way the one behind steps is kept from the last frame while the other wavers
    // above and below its middle.
    [Theory]
    [InlineData(2, 0, -42)] // a little higher, nothing kept: down
    [InlineData(2, 1, 46)] // a little higher, up kept: up
    [InlineData(-2, 0, 42)] // a little lower, nothing kept: up
    [InlineData(-2, -1, -46)] // a little lower, down kept: down
    public void An_overlay_keeps_the_way_it_stepped(float other, int way, float up) => Assert.Equal(
        new Vector2(0, up),
        OverlayCrowding.Step(At(500, 0), [At(490, other)], float.PositiveInfinity, 1000, way));

    // A plate 200 wide and 100 high, its middle at the given place; the overlay stands at the origin.
    [Theory]
    [InlineData(0, 100, 26)] // over it, a little higher: up to a gap under it
    [InlineData(0, 60, -14)] // over it and reaching into it: down to a gap under it
    [InlineData(0, 10, -64)] // the overlay's place lies under it
    [InlineData(200, 60, float.PositiveInfinity)] // beside it
    [InlineData(0, -100, float.PositiveInfinity)] // wholly under it
    public void An_overlay_keeps_a_gap_under_the_plates_over_it(float x, float y, float room) =>
        Assert.Equal(room, OverlayCrowding.Room(At(0, 0), [new Rect(x - 100, y - 50, 200, 100)]), tolerance: 0.01f);

    // Two plates 200 wide and 100 high over the overlay's place, one above the other, given by the heights of their
    // middles, as the map stands over a lesson's objective; the overlay stands at the origin.
    [Theory]
    [InlineData(60, -100, -14)] // room between them: down to a gap under the upper one
    [InlineData(60, -80, -154)] // too little room between them: on down to a gap under the lower one
    [InlineData(-80, 60, -154)] // the same, whichever is named first
    [InlineData(100, -80, 26)] // room to go up: the lower one is no matter
    public void An_overlay_held_down_onto_a_plate_keeps_under_that_one_too(float one, float other, float room) =>
        Assert.Equal(
            room,
            OverlayCrowding.Room(At(0, 0), [new Rect(-100, one - 50, 200, 100), new Rect(-100, other - 50, 200, 100)]),
            tolerance: 0.01f);

    // Plates 200 wide and 100 high over the overlay's place, given by the heights of their middles, the second one
    // below the first where there are two; the overlay stands at the origin and may come down 40, its own height.
    [Theory]
    [InlineData(new[] { 100f }, 26)] // room to go up: as without a limit
    [InlineData(new[] { 60f }, -14)] // down a little, to a gap under it: as without a limit
    [InlineData(new[] { 10f }, -40)] // its place deep under it: no further down than its height, under its edge
    [InlineData(new[] { 60f, -80 }, -40)] // the map held it down onto the objective: not on down under that one
    [InlineData(new[] { -100f }, float.PositiveInfinity)] // wholly under it
    public void An_overlay_held_down_goes_no_further_than_its_height(float[] plates, float room) => Assert.Equal(
        room,
        OverlayCrowding.Held(At(0, 0), [.. plates.Select(y => new Rect(-100, y - 50, 200, 100))], mostDown: 40),
        tolerance: 0.01f);

    // The followed hero's: plates as above; up past the plate where that is the nearer way.
    [Theory]
    [InlineData(new[] { 100f }, 0)] // over it, clear: stays
    [InlineData(new[] { 60f }, -14)] // reaching into its top: down to a gap under it
    [InlineData(new[] { -30f }, 44)] // over its lower half: up to a gap over it
    [InlineData(new[] { -30f, 120 }, 44)] // the same, with room under a plate over that
    [InlineData(new[] { -30f, 100 }, -104)] // up would meet the plate over that: down under the lower one
    [InlineData(new[] { -150f }, 0)] // wholly under it
    public void The_followed_heros_overlay_clears_a_plate_the_nearer_way(float[] plates, float shift) => Assert.Equal(
        shift,
        OverlayCrowding.Nearer(At(0, 0), [.. plates.Select(y => new Rect(-100, y - 50, 200, 100))]),
        tolerance: 0.01f);
}
