/*
 * Samples the gems' red channel eight times, 0.35 seconds apart, and expects those 2.8 seconds to
 * contain both a dim reading near 0.5 and a bright one of at least 0.9.
 */
using Kestrune.Content.Menus;

namespace Kestrune.Client.Tests;

public sealed class MenuStageTests : ShellTest
{
    [Fact]
    public void The_dais_gems_dim_and_brighten_through_their_material()
    {
        var gems = MenuStage.DaisGems().Place();
        var material = gems.Require<MaterialMultiPropertySetter>().material!;
        List<float> red = [];
        for (var step = 0; step < 8; step++)
        {
            Play(0.35f);
            red.Add(material.GetColor(ShaderProperty.Color).R);
        }

        Assert.InRange(red.Min(), 0.44f, 0.6f);
        Assert.InRange(red.Max(), 0.9f, 1);
    }
}
