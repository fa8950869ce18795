namespace Kestrune.Engine.Scenes;

// The world pose is worked out on demand. A stale object has only stale objects below it.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _toWorld;
    private Quaternion _rotation;
    private Vector3 _scale;
    private bool _poseIsStale = true;

    // The children whose pose is worked out. A move then stops where the fresh part of the tree ends, without even
    // reaching for the list of children of an object whose children nobody has read.
    private int _freshChildren;

    /// <summary>Raised by the first move after the pose was read. A handler may only take note, not read it.</summary>
    internal event Action? PoseOutdated;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (SetLocal(ref _localPosition, value))
                OwnRect?.Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed()._rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The product of the scales above it; exact unless an unevenly scaled parent skews it.</summary>
    public Vector3 Scale => Refreshed()._scale;

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.FromEuler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Facing(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 ToWorld => ref Refreshed()._toWorld;

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, ToWorld);

    public Vector3 PointToLocal(Vector3 point) =>
        Divide(_localRotation.Inverted * ((Parent?.PointToLocal(point) ?? point) - _localPosition), _localScale);

    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;
    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted * direction;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target)
    {
        if (!target.Approximately(Position))
            Forward = target - Position;
    }

    // A flattened axis has no inverse; everything on it counts as lying at its origin.
    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.IsZero(scale), Vector3.Zero, value / scale);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Parent is null ? scale : Divide(scale, Parent.Scale);
    }

    private bool SetLocal<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return false;
        part = value;
        InvalidatePose();
        return true;
    }

    /// <summary>Sets the parent, or with none the scene, keeping the parents' counts of fresh children.</summary>
    private void ChangeParent(SceneObject? parent, Scene? scene)
    {
        if (!_poseIsStale && Parent is { } old)
            old._freshChildren--;
        (Parent, _rootOf) = (parent, scene);
        if (!_poseIsStale && parent is not null)
            parent._freshChildren++;
    }

    private void InvalidatePose()
    {
        if (_poseIsStale)
            return;
        _poseIsStale = true;
        // The pointer's search reads the pose of each element that it tests, and so of all above it.
        if (IsKnownToCatch)
            HitSearch.Outdate();
        if (Parent is { } parent)
            parent._freshChildren--;
        PoseOutdated?.Invoke();
        if (_freshChildren == 0)
            return;
        var children = Children;
        for (var i = 0; _freshChildren > 0 && i < children.Length; i++)
        {
            if (!children[i]._poseIsStale)
                children[i].InvalidatePose();
        }
    }

    private SceneObject Refreshed()
    {
        if (!_poseIsStale)
            return this;
        _toWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _toWorld.Translation = _localPosition;
        (_rotation, _scale) = (_localRotation, _localScale);
        if (Parent?.Refreshed() is { } parent)
        {
            _toWorld *= parent._toWorld;
            _rotation = parent._rotation * _rotation;
            _scale *= parent._scale;
            parent._freshChildren++;
        }

        _poseIsStale = false;
        return this;
    }
}
