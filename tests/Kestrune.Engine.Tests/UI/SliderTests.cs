/*
 * Checks in one run that a slider's bar and knob show its value as a share of its range, whether
 * the value, the range, a silent set or a press changes it.
 */
using static Kestrune.Engine.Input.InputKind;

namespace Kestrune.Engine.Tests.UI;

public sealed class SliderTests : UiTest
{
    [Fact]
    public void The_bar_and_the_knob_follow_the_value_its_range_and_a_drag_even_while_hidden()
    {
        var fill = new UiImage { FillAmount = 1 };
        var track = Box("track", new Rect(0, 0, 200, 20));
        var knob = Box("knob", new Rect(0, 0, 10, 10), track);
        Box("bar", new Rect(0, 0, 200, 20), track, fill);
        var slider = new Slider { Bar = fill, Knob = knob.Rect, Max = 10 };
        track.With(slider, new HitArea());
        Assert.Equal(0, fill.FillAmount);

        var shown = new List<(float, float)>();
        void Look() => shown.Add((fill.FillAmount, knob.Rect.AnchorMin.X));
        slider.Value = 5;
        Look();
        slider.Max = 20;
        Look();
        track.ActiveSelf = false;
        slider.SetSilently(20);
        Look();
        track.ActiveSelf = true;
        Step();
        // The press is at 50 on a track 200 wide, a share of 0.25, and it replaces the full value
        // that was set while hidden.
        Point(PointerDown, 50, 10);
        Look();
        Assert.Equal([(0.5f, 0.5f), (0.25f, 0.25f), (1, 1), (0.25f, 0.25f)], shown);
    }
}
