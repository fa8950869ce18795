namespace Kestrune.Core.Controller;

/// <summary>Holds an object to the world pose that it woke with, whatever its parent or an animation does.</summary>
public sealed class IgnoreParentTransformController : Behaviour
{
    public bool maintainPosition = true;
    public bool maintainRotation = true;

    private Vector3 _cachedWorldPosition;
    private Quaternion _cachedWorldRotation;
    private Quaternion _initialLocalRotation;
    private Vector3 _rotationalOffset;

    // The world rotation that it holds to, worked out again only when what it comes from changes: turning it into
    // angles and back costs a good deal of trigonometry, every frame, for what stays the same all match.
    private Quaternion? _heldRotation;

    public void SetRotationalOffset(float yAngle, float additionalZOffset = 0)
    {
        _rotationalOffset = new Vector3(0, yAngle, additionalZOffset);
        _heldRotation = null;
    }

    public void MaintainRotation(bool value) => maintainRotation = value;

    protected override void OnWake()
    {
        _cachedWorldPosition = SceneObject.Position;
        _cachedWorldRotation = SceneObject.Rotation;
        _initialLocalRotation = SceneObject.LocalRotation;
        _heldRotation = null;
    }

    protected override void OnLateUpdate()
    {
        if (maintainPosition)
            SceneObject.Position = _cachedWorldPosition;
        else
            SceneObject.LocalRotation = _initialLocalRotation;
        SceneObject.Rotation = maintainRotation
            ? _heldRotation ??= Quaternion.FromEuler(_cachedWorldRotation.EulerAngles + _rotationalOffset)
            : Quaternion.FromEuler(SceneObject.Rotation.EulerAngles + _rotationalOffset);
    }
}
