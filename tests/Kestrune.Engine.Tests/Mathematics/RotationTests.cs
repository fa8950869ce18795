/*
 * Checks rotations by what they do to a direction, within a small tolerance, and includes the
 * directions that leave a rotation undetermined.
 */
namespace Kestrune.Engine.Tests.Mathematics;

public sealed class RotationTests
{
    /// <summary>
    /// Positive pitch looks down: 90 gives (0, -1, 0), and 330, which is 30 upwards, gives y = 0.5.
    /// Roll turns about forward itself, so the 45 in the last row shows only in the angles read
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(330, 180, 0, 0, 0.5f, -0.866025f)]
    [InlineData(30, 270, 45, -0.866025f, -0.5f, 0)]
    public void Euler_angles_turn_forward_as_expected_and_read_back(
        float pitch, float yaw, float roll, float x, float y, float z)
    {
        var rotation = Quaternion.FromEuler(pitch, yaw, roll);
        var forward = new Vector3(x, y, z);
        Near(forward, rotation * Vector3.Forward);
        Near(new Vector3(pitch, yaw, roll), rotation.EulerAngles);
        Near(forward, Quaternion.Facing(forward) * Vector3.Forward);
    }

    [Fact]
    public void Degenerate_directions_give_usable_answers()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        // Opposite directions fit many axes, so the turned vector is compared and not the
        // rotation.
        Near(Vector3.Back, Quaternion.Between(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        Near(Vector3.Down, Quaternion.Between(Vector3.Up, Vector3.Down) * Vector3.Up);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
