/*
 * Tables of worked values for three movement calculations: fall damage, smoothing of the shown
 * position and sliding along a wall.
 */
namespace Kestrune.Client.Tests;

public sealed class MovementRulesTests
{
    /// <summary>
    /// The table costs 10 from height 2 and 25 from height 4. A fall of exactly 2 is still free,
    /// while one of exactly 4 already costs 25.
    /// </summary>
    [Theory]
    [InlineData(1.9f, null)]
    [InlineData(2, null)]
    [InlineData(3, 10f)]
    [InlineData(4, 25f)]
    [InlineData(50, 25f)]
    public void A_fall_costs_what_the_greatest_height_it_reaches_does(float fall, float? damage) =>
        Assert.Equal(damage, FallDamage.DamageFor(fall, [new(2, 10), new(4, 25)]));

    [Theory]
    [InlineData(0.01f, 0, 0, 0.45f)]
    [InlineData(0.1f, 0, 0, 0.5f)]
    [InlineData(0.01f, 1, 0, 0.07f)]
    [InlineData(0.01f, 0.5f, 0, 0.09375f)]
    [InlineData(0.01f, 0, 1, 0.0001f)]
    public void The_shown_position_catches_up_more_slowly_under_lag(float delta, float lag, float lerp, float share) =>
        Assert.Equal(share, TransformSmoothing.CatchUp(delta, lag, lerp), 1e-6f);

    /// <summary>
    /// Moving away from the wall (x = -3) changes nothing. Against the leaning wall the remaining z
    /// also shrinks: 4 * 0.8 * 0.8 = 2.56.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 4, 0)]
    [InlineData(-3, 4, -3, 4, 0)]
    [InlineData(3, 4, 0, 2.56f, 0.6f)]
    public void In_the_air_a_wall_takes_only_the_push_into_it(
        float x, float z, float leftX, float leftZ, float wallLean) =>
        Assert.True(CharacterPhysicsController.AlongWall(new Vector3(x, 0, z), new Vector3(-0.8f, wallLean, 0))
            .IsApproxTo(new Vector3(leftX, 0, leftZ), 1e-5f));
}
