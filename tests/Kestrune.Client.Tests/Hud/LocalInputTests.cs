/*
 * Works the on-screen sticks with pointers and keys and checks the direction they give. A press
 * goes to one of a stick's touch behaviours, which moves the knob and disc; the stick then turns
 * their distance into a world direction as the camera sees it. Steps between input and assertion
 * let the controls take it in.
 */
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
        var controls = TouchControls.Build([]).Place().Require<VeskLocalCharacterInputController>();
        Step(10);

        var stick = controls.aimingInputController;
        var center = stick.Rect.ScreenArea.Center;
        // Pressed at its very centre, the stick counts as held yet stays in its dead zone, so the
        // aim falls back to the hero's forward with no strength.
        stick.dynamicPositionBehaviour.OnPointerDown(new Pointer(0) { Position = center });
        Step(2);
        Assert.True(stick is { IsBeingPressed: true, inDeadZone: true });
        Assert.True(Vector3.Distance(hero.forward, hero.fastData.coneAttackDirection) < 0.001f);
        Assert.Equal(0, controls.aimingMagnitude);

        // Half way to the right of the screen, which under this camera is the world's -Z.
        stick.dynamicPositionBehaviour.OnDrag(new Pointer(0) { Position = center + new Vector2(50, 0) });
        Step(2);
        // Only the direction is compared here; how far the stick is pushed is checked separately,
        // 50 of a radius of 100 giving 0.5.
        Assert.True(Vector3.Distance(Vector3.Back, hero.fastData.coneAttackDirection.Normalized) < 0.001f);
        Assert.Equal(0.5f, controls.aimingMagnitude, 0.001f);
    }

    // Each key pushes the stick a whole radius, so that two at right angles reach further than one.
    [Theory]
    [InlineData(new[] { Key.W }, false, 0, 1, true)]
    [InlineData(new[] { Key.W, Key.D }, false, 1, 1, true)]
    [InlineData(new[] { Key.S, Key.A }, false, -1, -1, true)]
    [InlineData(new[] { Key.A, Key.D }, false, 0, 0, true)]
    [InlineData(new[] { Key.W, Key.D }, true, 0, 0, false)]
    public void The_keys_push_the_movement_stick_a_radius_each_and_not_while_it_is_hidden(
        Key[] keys, bool hidden, float x, float forward, bool pressed)
    {
        const int Requester = 17;
        var stick = PlaceControls().movementInputController;
        if (hidden)
            VeskLocalCharacterInputController.RequestArenaHudHide(ArenaHudElement.MovementJoystick, Requester);
        // No key is let go, so all of them are held together when the stick is read.
        foreach (var key in keys)
            World.Input.Send(new InputEvent(InputKind.KeyDown, key));
        Step(2);

        Assert.Equal(pressed, stick.IsBeingPressed);
        Assert.Equal(x == 0 && forward == 0, stick.inDeadZone);
        Assert.True(
            Vector3.Distance(new Vector3(x, 0, forward), stick.ConvertRawUIToWorldSpace()) < 0.001f,
            $"{string.Join('+', keys)} reads {stick.ConvertRawUIToWorldSpace()}");
        // The hide request was made through a static method and belongs to this number, so it is
        // withdrawn here rather than left to affect other tests.
        VeskLocalCharacterInputController.ClearRequest(Requester);
    }

    /// <summary>
    /// The finger goes 300 to the right. With a fixed disc the knob stops at the radius of 100 and
    /// reads 100 / 100 = 1; with an extending one the knob follows to 300, the disc is drawn to
    /// 210, and the reading is (300 - 210) / 100 = 0.9.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 0)]
    [InlineData(true, 300, 210)]
    public void A_finger_dragged_far_beyond_the_radius_holds_the_knob_or_draws_the_disc_after_it(
        bool extendsRadius, float knobX, float discX)
    {
        // Just one of the two behaviours is enabled, and the pointer events go straight to that
        // one.
        var stick = PlaceControls().aimingInputController;
        (stick.dynamicPositionBehaviour.Enabled, stick.extendingRadiusBehaviour.Enabled) =
            (!extendsRadius, extendsRadius);
        BaseJoystickBehaviour touch = extendsRadius ? stick.extendingRadiusBehaviour : stick.dynamicPositionBehaviour;
        var tap = stick.Rect.ScreenArea.Center;
        touch.OnPointerDown(new Pointer(0) { Position = tap });
        touch.OnDrag(new Pointer(0) { Position = tap + new Vector2(300, 0) });
        Play(2);

        Assert.Equal(knobX, stick.joystickCenter.SceneObject.Position.X - tap.X, 0.5f);
        Assert.Equal(discX, stick.joystickBackground.SceneObject.Position.X - tap.X, 0.5f);
        Assert.Equal((knobX - discX) / 100, stick.ConvertRawUIToWorldSpace().X, 0.01f);

        touch.OnPointerUp(new Pointer(0) { Position = tap + new Vector2(300, 0) });
        Step(2);
        // Letting go far from the centre must still clear both the press and the direction.
        Assert.False(stick.IsBeingPressed);
        Assert.Equal(Vector3.Zero, stick.ConvertRawUIToWorldSpace());
    }

    /// <summary>
    /// Sets up a hero and the touch controls under an unturned camera, so right on the screen is
    /// the world's +X and up is +Z, as the callers' expected values assume. The empty
    /// InputControllers template keeps the hero's own input out of the readings.
    /// </summary>
    private VeskLocalCharacterInputController PlaceControls()
    {
        World.Library.AddTemplate("InputControllers", () => new SceneObject());
        new SceneObject("Camera").With(new Camera()).Place();
        ArenaHudLayoutAsset.Store(HudLayouts.RightHanded.data);
        Embody(prepare: player => player.playerId = "Nobody");
        var controls = TouchControls.Build([]).Place().Require<VeskLocalCharacterInputController>();
        Step(10);
        return controls;
    }
}
