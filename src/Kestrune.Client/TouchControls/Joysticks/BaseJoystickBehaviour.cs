/*
 * A press that the joystick takes puts disc and knob under the pointer and records its id; drags
 * and the lift count only when they carry that id. Subclasses decide how the knob moves from
 * there, and VeskJoystickBase reads the push from the distance between knob and disc. Release
 * brings both back to the same resting place, which makes that distance zero.
 */
namespace Kestrune.VeskInput;

/// <summary>How a stick's disc and knob follow a finger. It sits on the stick's touch area.</summary>
public abstract class BaseJoystickBehaviour : Behaviour, IPressHandler, IDragHandler
{
    public VeskJoystickBase joystick = null!;

    private int? _pointerId;

    public bool IsBeingPressed => _pointerId is not null;

    protected SceneObject knob => joystick.joystickCenter.SceneObject;
    protected SceneObject background => joystick.joystickBackground.SceneObject;

    public void ResetJoystickPosition() =>
        knob.LocalPosition = background.LocalPosition = joystick.initialPositionRect.SceneObject.LocalPosition;

    public void OnPointerDown(Pointer pointer)
    {
        if (!joystick.Takes(pointer.Id, pointer.Position))
            return;
        _pointerId = pointer.Id;
        knob.Position = background.Position = pointer.Position.WithZ(0);
        OnPressDown(pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer.Id == _pointerId)
            Release();
    }

    public void OnDrag(Pointer pointer)
    {
        if (pointer.Id == _pointerId)
            OnDragMove(pointer.Position);
    }

    public void OnDragBegin(Pointer pointer) => OnDrag(pointer);
    public void OnDragEnd(Pointer pointer) => OnPointerUp(pointer);

    protected abstract void OnPressDown(Vector2 position);
    protected abstract void OnDragMove(Vector2 position);

    /// <summary>
    /// Being switched on drops any pointer still recorded from before, so the stick starts
    /// unpressed and at rest.
    /// </summary>
    protected override void OnEnable() => Release();

    private void Release()
    {
        _pointerId = null;
        ResetJoystickPosition();
    }
}
