/*
 * Checks where the settings place the camera and how a shake gives it back. The first test
 * computes a pose without a scene, the second shakes a placed camera and moves its rest position
 * meanwhile.
 */
namespace Kestrune.Client.Tests;

public sealed class CameraTests : WorldTest
{
    [Fact]
    public void Settings_put_the_camera_behind_and_above_looking_at_the_heros_middle()
    {
        var pose = MainCameraController.CameraValues.Of(new CameraSettings { distance = 10, pitch = 30, yaw = 90 });

        // Ten units at a pitch of 30 are 10 cos 30 = 8.660 back and 10 sin 30 = 5 up. A yaw of 90
        // looks along +X, so behind is -X.
        Assert.True(Vector3.Distance(new Vector3(-8.660f, 5, 0), pose.localPosition) < 0.001f);
        // From a height of 5 the view drops by 4, so it aims one unit above the hero's origin.
        Assert.True(Vector3.Distance(new Vector3(8.660f, -4, 0).Normalized, pose.rotation * Vector3.Forward) < 0.001f);
    }

    [Fact]
    public void A_camera_that_is_moved_during_a_shake_comes_to_rest_where_it_was_moved_to()
    {
        var camera = new SceneObject().At(0, 5, 0).With(new CameraShake { posLockY = true }, out var shake).Place();
        new CameraShaker().Shake(isLocalPlayer: true);
        Step(3);
        Assert.NotEqual(0, camera.Position.X);
        Assert.Equal(5, camera.Position.Y);

        shake.restPosition = new Vector3(0, 9, 0);
        // Neither call may leave a shake running: the first is a faint one made during a shake,
        // the second is not for the local player. The exact rest position after half a second
        // shows that.
        new CameraShaker { posMagnitude = 0.01f, duration = 10 }.Shake(isLocalPlayer: true);
        new CameraShaker { duration = 10 }.Shake(isLocalPlayer: false);
        Play(0.5f);

        Assert.Equal(new Vector3(0, 9, 0), camera.Position);
    }
}
