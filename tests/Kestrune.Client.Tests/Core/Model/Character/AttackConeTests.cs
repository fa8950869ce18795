/*
 * Checks the geometry of attack cones with plain numbers and no running world: first whether a
 * target's circle touches a cone, then how margins cut a critical area out of it.
 */
namespace Kestrune.Client.Tests;

public sealed class AttackConeTests
{
    private static readonly CharacterDefinitionRange Cone = CharacterDefinitionRange.FromMainConeConfig(
        new AimConeConfig { widthAngle = 90, minWidthAngle = 90, length = 10, minLength = 2 }, overrideMinLength: 1);

    /// <summary>
    /// The circle of 0.5 extends the far edge to 10.5 but does not help at the near edge of 1. At
    /// the side, x 3.6 lies about 0.42 from the 45 degree edge and x 3.8 about 0.57.
    /// </summary>
    [Theory]
    [InlineData(0, 10.5f, 0, true)]
    [InlineData(0, 10.6f, 0, false)]
    [InlineData(0, 0.9f, 0, false)]
    [InlineData(0, -3, 0, false)]
    [InlineData(3.6f, 3, 0, true)]
    [InlineData(3.8f, 3, 0, false)]
    [InlineData(5, 0, 90, true)]
    [InlineData(5, 0, -90, false)]
    public void A_target_is_inside_when_its_circle_touches_the_cone(float x, float z, float facing, bool inside) =>
        Assert.Equal(inside, Cone.IsPositionInCone(new Vector3(x, 0, z), Vector3.Zero, facing, enemyWidth: 0.5f));

    [Fact]
    public void A_critical_area_is_the_cone_less_its_margins()
    {
        var area = CharacterDefinitionRange.FromCriticalAreaConfig(
            new CriticalAreaData
            {
                leftAngleMargin = 45,
                rightAngleMargin = 15,
                nearRangeMargin = 3,
                farRangeMargin =
                2
            },
            Cone);
        // The cone spans -45 to 45 degrees, so the margins leave 0 to 30, centred on 15. Lengths
        // become 1 + 3 = 4 and 10 - 2 = 8, and the right corner lies at 8 * sin 30 = 4.
        Assert.Equal((15, 4, 8), (area.centerAngle, area.minLength, area.maxLength));
        Assert.Equal(30, area.widthAngle, 0.01f);
        Assert.True(area.upperLeft.Approximately(new Vector3(0, 0, 8)));
        Assert.Equal(4, area.upperRight.X, 0.001f);
    }
}
