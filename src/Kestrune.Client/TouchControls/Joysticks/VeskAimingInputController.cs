namespace Kestrune.VeskInput;

/// <summary>
/// Besides a finger, the mouse pushes it: towards the pointer, for as long as a press on the world lasts.
/// </summary>
[ExecutionOrder(InputOrder.AimingExecutionOrder)]
public sealed class VeskAimingInputController : ZonedJoystick
{
    private bool _followsMouse;

    public PointerAim? pointerAim { get; set; }

    protected override bool ShouldOverrideWithKeyboard(out Vector2 direction)
    {
        var input = World.Current.Input;
        _followsMouse = input.WasMousePressed ? IsOverWorld(input.MousePosition) : _followsMouse && input.IsMouseHeld;
        var aims = _followsMouse && pointerAim is not null
            && !VeskLocalCharacterInputController.ShouldHide(ArenaHudElement.AimingJoystick);
        direction = aims ? pointerAim!.Offset().Normalized * radius : Vector2.Zero;
        return aims;
    }

    private static bool IsOverWorld(Vector2 position) =>
        World.Current.Get<UiSystem>().ElementAt(position) is not { } element
        || element.Get<BaseJoystickBehaviour>()?.joystick.Takes(InputEvent.Mouse, position) == false;
}
