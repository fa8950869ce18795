using Kestrune.Content.Hud;

namespace Kestrune.Client.Tests;

public sealed class LocalInputTests : BodyTest
{
    [Fact]
    public void The_aiming_stick_aims_as_the_turned_camera_sees_it_and_at_rest_straight_ahead()
    {
        // The hero's own input would be laid over the HUD's.
        World.Library.AddTemplate("InputControllers", () => new SceneObject());
        new SceneObject("Camera").With(new Camera()).Turned(90).Place();
        ArenaHudLayoutAsset.Store(HudLayouts.RightHanded.data);
        var hero = Embody(prepare: player => player.playerId = "Nobody");
        var controls = TouchControls.Build().Place().Require<VeskLocalCharacterInputController>();
        Step(10);

        var stick = controls.aimingInputController;
        var center = stick.Rect.ScreenArea.Center;
        stick.dynamicPositionBehaviour.OnPointerDown(new Pointer(0) { Position = center });
        Step(2);
        Assert.True(stick is { IsBeingPressed: true, inDeadZone: true });
        Assert.True(Vector3.Distance(hero.forward, hero.fastData.coneAttackDirection) < 0.001f);
        Assert.Equal(0, controls.aimingMagnitude);

        // Half way to the right of the screen, which under this camera is the world's -Z.
        stick.dynamicPositionBehaviour.OnDrag(new Pointer(0) { Position = center + new Vector2(50, 0) });
        Step(2);
        Assert.True(Vector3.Distance(Vector3.Back, hero.fastData.coneAttackDirection.Normalized) < 0.001f);
        Assert.Equal(0.5f, controls.aimingMagnitude, 0.001f);
    }
}
