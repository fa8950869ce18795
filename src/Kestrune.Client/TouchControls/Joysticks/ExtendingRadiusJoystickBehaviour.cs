/*
 * Drags move the knob alone; late update sets a target for the disc once the knob is beyond the
 * radius, and the next update eases the disc towards it.
 */
namespace Kestrune.VeskInput;

/// <summary>The knob stays under the finger, and the disc trails after one that goes beyond the radius.</summary>
public sealed class ExtendingRadiusJoystickBehaviour : BaseJoystickBehaviour
{
    private const float TrailingShare = 0.9f;

    public float backgroundSmoothingFactor = 10;

    private Vector3 _targetBackgroundPosition;

    protected override void OnPressDown(Vector2 position) => _targetBackgroundPosition = position.WithZ(0);
    protected override void OnDragMove(Vector2 position) => knob.Position = position.WithZ(0);

    protected override void OnUpdate()
    {
        if (!IsBeingPressed)
            return;
        background.Position =
            Vector3.LerpClamped(
                background.Position, _targetBackgroundPosition, Clock.Delta * backgroundSmoothingFactor);
    }

    protected override void OnLateUpdate()
    {
        var offset = knob.Position - background.Position;
        // With a radius of 100 and the knob 150 from the disc, the target lies 90 behind the knob,
        // 60 from where the disc is now.
        if (IsBeingPressed && offset.Length() > joystick.radius)
            _targetBackgroundPosition = knob.Position - offset.Normalized * TrailingShare * joystick.radius;
    }
}
