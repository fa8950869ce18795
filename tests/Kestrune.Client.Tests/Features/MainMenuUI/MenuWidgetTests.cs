/*
 * Checks small menu helpers: currency text, the closest aspect ratio and a progress bar's width.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class MenuWidgetTests : WorldTest
{
    /// <summary>
    /// Thousands are cut rather than rounded, so 1999 gives 1K, yet an exact 1000 stays in digits.
    /// </summary>
    [Theory]
    [InlineData(null, true, "0000")]
    [InlineData(1000L, true, "1000")]
    [InlineData(1999L, true, "1K")]
    [InlineData(25400L, false, "25400")]
    public void Currency_is_written_out(long? amount, bool thousandsAsK, string text) =>
        Assert.Equal(text, CurrencyDisplayController.Format(amount, thousandsAsK));

    /// <summary>
    /// The ratios are 1.5 and 2.5: 2 lies 0.5 from both, while 2.1 is 0.6 from the first and 0.4
    /// from the second.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2.1f, 1)]
    public void The_closest_aspect_ratio_wins_and_of_equals_the_first(float ratio, int index) =>
        Assert.Equal(index, AspectRatio.FindClosest<AspectRatio>([new(3, 2), new(5, 2)], aspect => aspect, ratio));

    [Fact]
    public void A_progress_bar_keeps_its_share_of_the_container()
    {
        var fill = Ui.Image(null).Dock(Corner.Left, 0);
        var container = Ui.Element("Bar", fill).Size(200, 20).Place();
        var bar = fill.Add(new ProgressbarView { _container = container.Rect, _fill = fill.Rect });

        // A ratio above 1 is cut to 1, so 7 fills the 200 and no more.
        bar.SetWidthRatio(7);
        Assert.Equal((200, 1), (fill.Rect.Width, bar.GetWidthRatio()));
        // The bar keeps the ratio and not the width: a quarter of 400 is 100 after a step.
        bar.SetRatioQuarter();
        container.Width(400);
        Step();
        Assert.Equal(new Vector2(100, 20), fill.Rect.Size);
    }
}
