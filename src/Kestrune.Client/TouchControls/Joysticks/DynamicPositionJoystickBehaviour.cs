namespace Kestrune.VeskInput;

/// <summary>The disc stays where the finger landed, and holds the knob within the radius.</summary>
public sealed class DynamicPositionJoystickBehaviour : BaseJoystickBehaviour
{
    private Vector2 _tapPosition;

    protected override void OnPressDown(Vector2 position) => _tapPosition = position;

    protected override void OnDragMove(Vector2 position) =>
        knob.Position = (_tapPosition + (position - _tapPosition).LimitedTo(joystick.radius)).WithZ(0);
}
