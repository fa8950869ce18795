/*
 * Checks that a marker picks one of four sprites by the colour it is given, and that a colour like
 * none of the four leaves the sprite alone. One marker takes all the steps in turn, so what a step
 * should show can depend on the step before it.
 */
using Kestrune.Content.Kit;
using Kestrune.FeatureMegaMap.View;

namespace Kestrune.Client.Tests;

public sealed class SpriteMarkerViewTests : ShellTest
{
    // The gold leader's yellow is made from bytes, as any colour from a designer would be.
    [Fact]
    public void Each_of_the_four_colours_picks_its_picture_and_any_other_keeps_the_last()
    {
        Sprite red = new PanelSprite(Color.Red), green = new PanelSprite(Color.Green);
        Sprite blue = new PanelSprite(Color.Blue), yellow = new PanelSprite(Color.Yellow);
        var marker = new SpriteMarkerView
        {
            _redEquivalent = red,
            _greenEquivalent = green,
            _blueEquivalent = blue,
            _yellowEquivalent = yellow,
        };
        var image = Ui.Image(null).With(marker).Place().Require<UiImage>();

        (Color Given, Sprite Shown)[] steps =
        [
            (new(0, 1, 0), green), (Color.Hex(0xFFEB04), yellow), (new(0.5f, 0.5f, 0.5f), yellow),
            (new(1, 0, 0), red), (new(0, 0, 1), blue), (Color.Hex(0xFFEB04), yellow),
        ];
        // Grey follows yellow and so still shows yellow. The green of 0xFFEB04 is 235 / 255, about
        // 0.9216, and has to count as yellow all the same.
        foreach (var (given, shown) in steps)
        {
            marker.ChangeColor(given);
            Assert.Same(shown, image.Sprite);
        }
    }
}
