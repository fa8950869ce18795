/*
 * Drives the health bar taken from the overlay prefab through Refresh and SetLevel, playing time
 * between calls to catch its animations midway. Each test starts from a new bar under its own
 * canvas, with the flash duration set to 1 so that the sampled moments hold.
 */
using Kestrune.Content.Hud;

namespace Kestrune.Client.Tests;

public sealed class HealthBarTests : WorldTest
{
    private readonly RegularHealthBarView _bar;

    public HealthBarTests()
    {
        _bar = HealthBars.Overlay.Draft().GetInChildren<RegularHealthBarView>(includeInactive: true)!;
        _bar.SceneObject.SetParent(new SceneObject().With(new UiCanvas()).Place());
        _bar.flashDuration = 1;
    }

    [Fact]
    public void Lost_health_lingers_and_then_drains()
    {
        // The trail still stands at 70 after 0.45 s, is between 60 and 50 at 0.6 s and has met the
        // bar at 40 by 0.8 s.
        _bar.Refresh(70, 100);
        _bar.Refresh(40, 100);
        Play(0.45f);
        Assert.Equal((40, 70), (_bar.slider.Value, _bar.flashSlider.Value));

        // A refresh that changes nothing, as when the target changes, must not cut the trail short.
        _bar.Refresh(40, 100);
        Play(0.15f);
        Assert.InRange(_bar.flashSlider.Value, 50, 60);
        Play(0.2f);
        Assert.Equal(40, _bar.flashSlider.Value);

        // With no time played in between, the trail has to jump up to 90 at once and stay there
        // when health falls to 80.
        _bar.Refresh(90, 100);
        _bar.Refresh(80, 100);
        Assert.Equal(90, _bar.flashSlider.Value);
    }

    [Fact]
    public void A_new_level_is_written_by_its_animation_even_on_a_bar_that_slept()
    {
        _bar.SetLevel(1);
        Play(5);

        _bar.SetLevel(4);
        Assert.Equal("1", _bar.levelLabel.Text);
        Play(0.5f);
        Assert.Equal("4", _bar.levelLabel.Text);
    }

    [Theory]
    [InlineData(1024, "1024")]
    [InlineData(0.2f, "1")]
    [InlineData(0, "0")]
    public void Hit_points_are_rounded_up_and_centred(float hitPoints, string expected)
    {
        var text = _bar.healthText!;
        // Five digits are lit first, so the shorter number has to switch off those it no longer
        // needs.
        _bar.Refresh(55555, 55555);

        _bar.Refresh(hitPoints, 55555);

        var shown = text.SceneObject.GetAllInChildren<UiImage>(includeInactive: true).FindAll(digit => digit.Enabled);
        var fromLeft = shown.OrderBy(digit => digit.Rect.AnchoredPosition.X);
        // A digit image's place in the sprite array is the figure it shows, so reading the indices
        // from left to right gives the number.
        Assert.Equal(
            expected, string.Concat(fromLeft.Select(digit => Array.IndexOf(text._digitSprites, digit.Sprite))));
        Assert.Equal(0, shown.Sum(digit => digit.Rect.AnchoredPosition.X), tolerance: 0.01f);
    }
}
