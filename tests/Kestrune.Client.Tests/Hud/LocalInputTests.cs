using Kestrune.Content.Hud;

namespace Kestrune.Client.Tests;

public sealed class LocalInputTests : BodyTest
{
    [Fact]
    public void A_stick_held_in_its_dead_zone_aims_straight_ahead_under_a_turned_camera()
    {
        // The hero's own input would be laid over the HUD's.
        World.Library.AddTemplate("InputControllers", () => new SceneObject());
        new SceneObject("Camera").With(new Camera()).Turned(90).Place();
        ArenaHudLayoutAsset.Store(HudLayouts.RightHanded.data);
        var hero = Embody(prepare: player => player.playerId = "Nobody");
        var controls = TouchControls.Build().Place().Require<VeskLocalCharacterInputController>();
        Step(10);

        var stick = controls.aimingInputController;
        stick.dynamicPositionBehaviour.OnPointerDown(new Pointer(0) { Position = stick.Rect.ScreenArea.Center });
        Step(2);

        Assert.True(stick is { IsBeingPressed: true, inDeadZone: true });
        Assert.True(Vector3.Distance(hero.forward, hero.fastData.coneAttackDirection) < 0.001f);
        Assert.Equal(0, controls.aimingMagnitude);
    }
}
