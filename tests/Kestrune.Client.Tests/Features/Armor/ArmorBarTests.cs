/*
 * Checks how an armor bar splits its total over the plates and how a single plate shows a change.
 * The constructor sets up three plates of 50 points; one test refreshes the whole bar, the other
 * drives its first plate directly.
 */
using Kestrune.Content.Features;
using Kestrune.FeatureArmor.View;

namespace Kestrune.Client.Tests;

public sealed class ArmorBarTests : WorldTest
{
    private readonly ArmorBarView _bar;

    public ArmorBarTests()
    {
        _bar = ArmorBar.Build().Place().Require<ArmorBarView>();
        Play(() => _bar.Setup(armorPlatesCount: 3, armorPlateHitpoints: 50));
    }

    private ArmorPlateView[] Plates => [.. _bar.SceneObject.GetAllInChildren<ArmorPlateView>()];

    [Theory]
    [InlineData(120, 50, 50, 20)]
    [InlineData(100, 50, 50, 0)]
    [InlineData(0, 0, 0, 0)]
    public void Armor_fills_the_plates_from_the_first(float armor, float first, float second, float third)
    {
        // Starting from full forces the second refresh to lower plates as well: at 120 the third
        // must drop from 50 to 20.
        _bar.Refresh(150);
        _bar.Refresh(armor);

        Assert.Equal([first, second, third], Plates.Select(plate => plate.slider.Value));
        Assert.All(Plates, plate => Assert.Equal(50, plate.slider.Max));
    }

    [Fact]
    public void A_loss_lingers_as_a_flash_while_a_gain_shows_at_once()
    {
        var plate = Plates[0];
        plate.Refresh(40, 50);
        Assert.Equal(40, plate.flashSlider.Value);

        plate.Refresh(10, 50);
        Assert.Equal((10f, 40f), (plate.slider.Value, plate.flashSlider.Value));
        Play(plate.flashDuration + 0.1f);
        Assert.Equal(10, plate.flashSlider.Value);

        plate.Refresh(50, 50);
        Assert.Equal(50, plate.flashSlider.Value);
    }
}
