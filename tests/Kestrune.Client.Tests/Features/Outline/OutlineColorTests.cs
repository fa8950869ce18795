/*
 * Checks that OutlineColor compares its colours with a tolerance but its switch exactly, and that
 * == and != give opposite answers.
 */
using Kestrune.FeatureOutline;

namespace Kestrune.Client.Tests;

public sealed class OutlineColorTests
{
    /// <summary>
    /// A nudge of 0.000001 in either colour still counts as equal and one of 0.001 does not. The
    /// last row changes the switch alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1e-6f, false, true)]
    [InlineData(1e-6f, 0, false, true)]
    [InlineData(0, 1e-3f, false, false)]
    [InlineData(1e-3f, 0, false, false)]
    [InlineData(0, 0, true, false)]
    public void Colours_that_differ_by_rounding_are_the_same(
        float outlineNudge, float fillNudge, bool otherSwitch, bool same)
    {
        var color = new OutlineColor(new Color(0.9f, 0.1f, 0.2f), new Color(0.3f, 0.6f, 0.9f, 0.5f));
        var other = new OutlineColor(
            color.outline with { G = color.outline.G + outlineNudge },
            color.fill with { A = color.fill.A + fillNudge },
            otherSwitch);

        Assert.Equal(same, color == other);
        Assert.Equal(!same, color != other);
    }
}
