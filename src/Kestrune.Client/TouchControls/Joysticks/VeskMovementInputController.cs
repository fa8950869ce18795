/*
 * Turns W, A, S and D into a knob offset of one radius along each axis.
 */
namespace Kestrune.VeskInput;

[ExecutionOrder(InputOrder.MovementExecutionOrder)]
public sealed class VeskMovementInputController : ZonedJoystick
{
    protected override bool ShouldOverrideWithKeyboard(out Vector2 direction)
    {
        var (up, left, down, right) = (Push(Key.W), Push(Key.A), Push(Key.S), Push(Key.D));
        direction = new Vector2(right - left, up - down);
        // Sums the keys, not the direction: A with D still overrides, with a zero push.
        return up + left + down + right > 0
            && !VeskLocalCharacterInputController.ShouldHide(ArenaHudElement.MovementJoystick);
    }

    private float Push(Key key) => World.Current.Input.IsHeld(key) ? radius : 0;
}
