/*
 * Reports objects that enter and leave a cone, using a sphere trigger for the distance and an
 * angle test for the sides. Stay and exit callbacks arrive through the retranslator, and a set of
 * objects already inside turns them into single enter and exit events. Setup only stores the
 * sizes, which OnStart then gives to the collider and the mesh.
 */
namespace Kestrune.Core.View;

/// <summary>A cone along its object's +Z: the part of a trigger sphere that lies within an angle.</summary>
public sealed class FovAreaView : BaseViewBehaviour
{
    public Event<SceneObject> onEnter = new();
    public Event<SceneObject> onExit = new();

    internal FovAreaMeshView _Mesh = null!;
    internal SphereCollider _Collider = null!;
    internal ColliderTriggerRetranslator _TriggerRetranslator = null!;

    private readonly HashSet<SceneObject> _objectsInFov = [];
    /// <summary>
    /// Measured from this object: a radius of 5 on an object 1 ahead of its parent leaves 4.
    /// </summary>
    private float _radius;
    private float _halfFovDegrees;

    public ColliderTriggerRetranslator TriggerRetranslator => _TriggerRetranslator;

    /// <summary>Must be called before the view starts. The radius counts from the parent.</summary>
    public void Setup(float radius, float fovDegrees) =>
        (_radius, _halfFovDegrees) = (radius - SceneObject.LocalPosition.Z, fovDegrees / 2);

    public float AngleTo(SceneObject other) =>
        Vector3.Angle(SceneObject.Forward, other.Position - SceneObject.Position);
    public bool InsideFovAngle(SceneObject other) => AngleTo(other) < _halfFovDegrees;

    protected override void OnStart()
    {
        _Collider.Radius = _radius;
        _Mesh.Setup(_radius, _halfFovDegrees);
    }

    protected override void OnEnable()
    {
        _TriggerRetranslator.onStay += HandleStay;
        _TriggerRetranslator.onExit += HandleExit;
    }

    protected override void OnDisable()
    {
        _TriggerRetranslator.onStay -= HandleStay;
        _TriggerRetranslator.onExit -= HandleExit;
        // Listeners get an exit for each living object still inside, so their enters stay paired.
        foreach (var inside in _objectsInFov.Where(each => each.IsAlive))
            onExit.Invoke(inside);
        _objectsInFov.Clear();
    }

    private void HandleStay(SceneObject area, Collider other)
    {
        // Tested on every stay, because an object can cross the angle without leaving the sphere.
        // For one that was not inside, HandleExit does nothing.
        if (!InsideFovAngle(other.SceneObject))
            HandleExit(area, other);
        else if (_objectsInFov.Add(other.SceneObject))
            onEnter.Invoke(other.SceneObject);
    }

    private void HandleExit(SceneObject area, Collider other)
    {
        if (_objectsInFov.Remove(other.SceneObject))
            onExit.Invoke(other.SceneObject);
    }
}
