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

    public void SetRotationalOffset(float yAngle, float additionalZOffset = 0) =>
        _rotationalOffset = new Vector3(0, yAngle, additionalZOffset);

    public void MaintainRotation(bool value) => maintainRotation = value;

    protected override void OnWake()
    {
        _cachedWorldPosition = SceneObject.Position;
        _cachedWorldRotation = SceneObject.Rotation;
        _initialLocalRotation = SceneObject.LocalRotation;
    }

    protected override void OnLateUpdate()
    {
        if (maintainPosition)
            SceneObject.Position = _cachedWorldPosition;
        else
            SceneObject.LocalRotation = _initialLocalRotation;
        var rotation = maintainRotation ? _cachedWorldRotation : SceneObject.Rotation;
        SceneObject.EulerAngles = rotation.EulerAngles + _rotationalOffset;
    }
}
